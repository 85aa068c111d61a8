namespace IdleBrawler.CharacterGen.Output;

/// <summary>The keys of one bone in one animation; empty lists are left out of the file.</summary>
public sealed class BoneTrack
{
    public List<TrackKey> Rotate { get; } = new();
    public List<TrackKey> Translate { get; } = new();
    public List<TrackKey> Scale { get; } = new();
}
