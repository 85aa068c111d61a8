using System.Numerics;

namespace IdleBrawler.Engine.Animation;

/// <summary>
/// Emits one sprite command per visible slot, in slot order, all with the armature's layer and order: the draw
/// list sorts stably, so the slots stay in their order inside the armature.
/// </summary>
internal static class ArmatureDrawer
{
    public static void Emit(DrawList list, Slot[] slots, in Matrix3x2 toWorld, Vector4 tint, int layer, int order)
    {
        for (var j = 0; j < slots.Length; j++)
        {
            var slot = slots[j];
            if (!slot.Visible) continue;
            var index = slot.displayIndex;
            if (index < 0) continue;
            var display = slot.Data.Displays[index];
            if (display is null || !display.HasPicture) continue;
            if (display.Kind == DisplayKind.Object && slot.GetDisplayObject(index) is { } go && !go.ActiveInHierarchy) continue;
            var c = slot.color * tint;
            if (c.W <= 0f) continue;

            PoseMath.Decompose(display.Matrix * slot.Bone.matrix * toWorld, out var pos, out var rotation, out var scale, out var flip,
                rotationFromY: display.Size.Y > display.Size.X);
            // filled in place: a crowd's armatures add a thousand commands a frame (see DrawList.Append)
            ref var cmd = ref list.Append();
            cmd.Kind = DrawKind.Sprite;
            cmd.Space = DrawSpace.World;
            cmd.Layer = layer;
            cmd.Order = order;
            cmd.Position = pos;
            cmd.Size = display.Size * scale;
            cmd.Pivot = display.Pivot;
            cmd.Rotation = rotation;
            cmd.Color = Rgba.FromFloats(c.X, c.Y, c.Z, c.W);
            cmd.Texture = display.Texture;
            cmd.Source = display.Source;
            cmd.FlipX = flip;
        }
    }
}
