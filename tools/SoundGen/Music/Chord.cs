namespace IdleBrawler.SoundGen.Music;

/// <summary>One bar's harmony: the bass root and the stab voicing.</summary>
internal sealed record Chord(string Name, int BassRoot, int[] Voicing);
