using System.Numerics;

namespace IdleBrawler.Engine.Animation;

/// <summary>
/// One thing a slot can show, placed relative to the slot's bone. Its picture is resolved at load time to a
/// texture id, a source rectangle and a size in armature units, so drawing reads no files and no strings.
/// </summary>
public sealed class DisplayData
{
    internal DisplayData(DisplayKind kind, string name, BonePose placement, Vector2 pivot, int texture, RectInt source, Vector2 size)
    {
        Kind = kind;
        Name = name;
        Placement = placement;
        Pivot = pivot;
        Texture = texture;
        Source = source;
        Size = size;
        Matrix = placement.ToMatrix();
    }

    public DisplayKind Kind { get; }
    /// <summary>The region or texture name, or the scene object's name for an object display.</summary>
    public string Name { get; }
    /// <summary>Offset, rotation and scale relative to the bone.</summary>
    public BonePose Placement { get; }
    /// <summary>Point of the picture placed on the offset, 0..1 from its bottom left.</summary>
    public Vector2 Pivot { get; }
    /// <summary>Texture id of the picture; -1 when the display has none.</summary>
    public int Texture { get; }
    public RectInt Source { get; }
    /// <summary>Size of the picture in armature units (pixels / pixels per unit).</summary>
    public Vector2 Size { get; }
    public bool HasPicture => Texture >= 0;

    internal Matrix3x2 Matrix { get; }
}
