namespace IdleBrawler.SoundGen;

/// <summary>One shipped sound: its resource path (under content/, no extension), what it is for, and its maker.</summary>
internal sealed record SoundEntry(string Path, string Description, Func<float[]> Render);
