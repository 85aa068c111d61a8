namespace IdleBrawler.SoundGen.Music;

/// <summary>A lead note: sixteenth step in its bar, MIDI note, length in sixteenths.</summary>
internal readonly record struct LeadNote(int Step, int Note, int Steps);
