using System.Numerics;

namespace IdleBrawler.Engine.Animation;

/// <summary>A slot: a place in the draw order on a bone that shows one of its displays at a time.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, int bone, DisplayData?[] displays, int display, Vector4 color)
    {
        Index = index;
        Name = name;
        BoneIndex = bone;
        Displays = displays;
        DisplayIndex = display;
        Color = color;
    }

    /// <summary>Place in the draw order: later slots are drawn on top.</summary>
    public int Index { get; }
    public string Name { get; }
    public int BoneIndex { get; }
    /// <summary>The displays; a null entry is an empty one.</summary>
    public IReadOnlyList<DisplayData?> Displays { get; }
    /// <summary>Display shown in the setup pose; -1 for none.</summary>
    public int DisplayIndex { get; }
    /// <summary>Setup colour multiplier (red, green, blue, alpha in 0..1).</summary>
    public Vector4 Color { get; }
}
