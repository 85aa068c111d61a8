using System.Numerics;
using System.Runtime.CompilerServices;

namespace IdleBrawler.Engine.Animation;

internal static class PoseMath
{
    public static readonly Matrix3x2 MirrorX = new(-1f, 0f, 0f, 1f, 0f, 0f);

    /// <summary>
    /// Splits an affine map into position, rotation (degrees), axis scales and a mirror, which is what a draw
    /// command or a transform can hold. A mirrored map is read as a flip in x; shear is dropped. Under shear
    /// (a part on a bone whose parent is scaled unevenly) the two axes disagree on the angle: with
    /// <paramref name="rotationFromY"/> the angle follows the y axis, which keeps a tall picture such as a
    /// limb lined up with its bone.
    /// </summary>
    public static void Decompose(in Matrix3x2 m, out Vector2 position, out float rotation, out Vector2 scale, out bool flipX, bool rotationFromY = false)
    {
        position = new Vector2(m.M31, m.M32);
        flipX = m.M11 * m.M22 - m.M12 * m.M21 < 0f;
        var sign = flipX ? -1f : 1f;
        rotation = (rotationFromY ? MathF.Atan2(-m.M21, m.M22) : MathF.Atan2(sign * m.M12, sign * m.M11)) * (180f / MathF.PI);
        scale = new Vector2(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
    }

    /// <summary>
    /// Bit for bit the same: a part whose inputs match its last ones is left as it was, which must then be exactly
    /// what computing it again would give (even the sign of a zero).
    /// </summary>
    public static bool SameBits<T>(in T a, in T b) where T : unmanaged
    {
        // eight bytes at a time: the size is a constant of T, so this is a handful of compares, no loop over a span
        ref var x = ref Unsafe.As<T, byte>(ref Unsafe.AsRef(in a));
        ref var y = ref Unsafe.As<T, byte>(ref Unsafe.AsRef(in b));
        var size = Unsafe.SizeOf<T>();
        var i = 0;
        for (; i + 8 <= size; i += 8)
            if (Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref x, i)) != Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref y, i))) return false;
        for (; i < size; i++)
            if (Unsafe.Add(ref x, i) != Unsafe.Add(ref y, i)) return false;
        return true;
    }

    /// <summary>The exact map from a transform's local space to the world, read off the transform itself.</summary>
    public static Matrix3x2 LocalToWorld(Transform t, out float z)
    {
        var o = t.TransformPoint(Vector3.Zero);
        var x = t.TransformPoint(Vector3.UnitX) - o;
        var y = t.TransformPoint(Vector3.UnitY) - o;
        z = o.Z;
        return new Matrix3x2(x.X, x.Y, y.X, y.Y, o.X, o.Y);
    }
}
