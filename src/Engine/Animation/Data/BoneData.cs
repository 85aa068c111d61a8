namespace IdleBrawler.Engine.Animation;

/// <summary>A bone of an armature: its name, its parent (listed before it) and its setup pose.</summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, int parent, BonePose setup)
    {
        Index = index;
        Name = name;
        ParentIndex = parent;
        Setup = setup;
    }

    public int Index { get; }
    public string Name { get; }
    /// <summary>Index of the parent bone; -1 for a root bone.</summary>
    public int ParentIndex { get; }
    public BonePose Setup { get; }
}
