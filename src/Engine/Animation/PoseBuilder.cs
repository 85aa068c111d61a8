using System.Numerics;

namespace IdleBrawler.Engine.Animation;

/// <summary>Computes pose parts in armature space from an armature's plays, oldest first, each blended in by its weight.</summary>
internal static class PoseBuilder
{
    /// <summary>One bone, whose parent is already up to date.</summary>
    public static void Bone(Bone bone, AnimationPlayer player, bool flipX)
    {
        var i = bone.Data.Index;
        var setup = bone.Data.Setup;
        var p = setup;
        for (var k = 0; k < player.Count; k++)
        {
            var play = player[k];
            var w = play.Weight;
            if (w <= 0f) continue;
            var timeline = play.Data.BoneTimelines[i];
            var sample = timeline is null ? setup : timeline.Sample(setup, play.CurrentTime);
            p = w >= 1f ? sample : BonePose.Lerp(p, sample, w);
        }
        if (bone.HasOffset) p = p.Plus(bone.Offset);
        var parent = bone.Parent is { } b ? b.matrix : flipX ? PoseMath.MirrorX : Matrix3x2.Identity;
        // a bone the step left where it was (no keys, a held key, a still parent) keeps its matrix
        if (bone.placed && PoseMath.SameBits(p, bone.pose) && PoseMath.SameBits(parent, bone.parentMatrix)) return;
        bone.pose = p;
        bone.parentMatrix = parent;
        bone.placed = true;
        bone.matrix = p.ToMatrix() * parent;
    }

    /// <summary>Display and colour of one slot. A display cannot be half shown: a newer play takes over halfway through its fade.</summary>
    public static void Slot(Slot slot, AnimationPlayer player)
    {
        var j = slot.Data.Index;
        var display = slot.BaseDisplay;
        var color = slot.BaseColor;
        for (var k = 0; k < player.Count; k++)
        {
            var play = player[k];
            var w = play.Weight;
            if (w <= 0f) continue;
            var timeline = play.Data.SlotTimelines[j];
            if (timeline is null) continue;
            var t = play.CurrentTime;
            if (timeline.Display is not null && w >= 0.5f) display = timeline.SampleDisplay(t);
            if (timeline.Color is not null) color = Vector4.Lerp(color, timeline.SampleColor(t), w);
        }
        slot.displayIndex = display;
        slot.color = color;
    }

    /// <summary>Places an object display's scene object where the display sits on its (up to date) bone.</summary>
    public static void Follow(GameObject go, DisplayData display, in Matrix3x2 bone)
    {
        if (go.IsDestroyed) return;
        PoseMath.Decompose(display.Matrix * bone, out var pos, out var rotation, out var scale, out var flip);
        var t = go.Transform;
        t.LocalPosition = new Vector3(pos, t.LocalPosition.Z);
        t.LocalRotation = rotation;
        t.LocalScale = new Vector3(flip ? -scale.X : scale.X, scale.Y, t.LocalScale.Z);
    }
}
