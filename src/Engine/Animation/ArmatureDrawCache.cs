using System.Numerics;

namespace IdleBrawler.Engine.Animation;

/// <summary>
/// The draw commands of an armature that stands still (its pose version, place, tint and sorting unchanged),
/// kept so that drawing it again copies them instead of placing every part anew. An object display's picture
/// is drawn only while its object is active, which no version tells: the objects are checked one by one.
/// </summary>
internal sealed class ArmatureDrawCache
{
    private DrawCommand[] commands = [];
    private int count;
    private bool valid;
    private int poseVersion;
    private Matrix3x2 toWorld;
    private Vector4 tint;
    private int layer, order;
    private int lastDrawnVersion = -1;
    private readonly List<(GameObject Object, bool Active)> objects = [];

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, count);

    public bool Matches(int version, in Matrix3x2 world, Vector4 color, int sortingLayer, int sortingOrder)
    {
        if (!valid || version != poseVersion || sortingLayer != layer || sortingOrder != order) return false;
        if (!PoseMath.SameBits(world, toWorld) || !PoseMath.SameBits(color, tint)) return false;
        foreach (var (go, active) in objects)
            if (go.ActiveInHierarchy != active) return false;
        return true;
    }

    /// <summary>True when the pose is the one drawn last time; notes this version as drawn.</summary>
    public bool WasStill(int version)
    {
        var still = version == lastDrawnVersion;
        lastDrawnVersion = version;
        return still;
    }

    public void Keep(ReadOnlySpan<DrawCommand> emitted, Slot[] slots, in Matrix3x2 world, Vector4 color, int sortingLayer, int sortingOrder)
    {
        objects.Clear();
        foreach (var slot in slots)
            if (slot.GetDisplayObject(slot.displayIndex) is { } go) objects.Add((go, go.ActiveInHierarchy));
        if (commands.Length < emitted.Length) commands = new DrawCommand[emitted.Length];
        emitted.CopyTo(commands);
        count = emitted.Length;
        poseVersion = lastDrawnVersion;
        toWorld = world;
        tint = color;
        layer = sortingLayer;
        order = sortingOrder;
        valid = true;
    }

    public void Invalidate()
    {
        valid = false;
        lastDrawnVersion = -1;
    }
}
