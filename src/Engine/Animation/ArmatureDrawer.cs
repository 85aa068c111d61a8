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

            // a part that did not move since it was last drawn keeps its placing, and its colour likewise
            ref var last = ref slot.drawn;
            var m = display.Matrix * slot.Bone.matrix * toWorld;
            // rotation, scale and mirror come from the matrix's linear part alone: a part only carried along keeps them
            var linear = new Vector4(m.M11, m.M12, m.M21, m.M22);
            if (!last.Placed || last.Display != index || !PoseMath.SameBits(linear, last.Linear))
            {
                PoseMath.Decompose(m, out last.Position, out last.Rotation, out last.Scale, out last.FlipX, rotationFromY: display.Size.Y > display.Size.X);
                last.Linear = linear;
                last.Display = index;
                last.Placed = true;
            }
            else
            {
                last.Position = new Vector2(m.M31, m.M32);
            }
            if (!last.Tinted || !PoseMath.SameBits(c, last.Tint))
            {
                last.Color = Rgba.FromFloats(c.X, c.Y, c.Z, c.W);
                last.Tint = c;
                last.Tinted = true;
            }
            // filled in place: a crowd's armatures add a thousand commands a frame (see DrawList.Append)
            ref var cmd = ref list.Append();
            cmd.Kind = DrawKind.Sprite;
            cmd.Space = DrawSpace.World;
            cmd.Layer = layer;
            cmd.Order = order;
            cmd.Position = last.Position;
            cmd.Size = display.Size * last.Scale;
            cmd.Pivot = display.Pivot;
            cmd.Rotation = last.Rotation;
            cmd.Color = last.Color;
            cmd.Texture = display.Texture;
            cmd.Source = display.Source;
            cmd.FlipX = last.FlipX;
        }
    }
}
