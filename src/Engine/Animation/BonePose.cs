using System.Numerics;

namespace IdleBrawler.Engine.Animation;

/// <summary>A bone's place relative to its parent: position, rotation in degrees (counter-clockwise), scale.</summary>
public readonly record struct BonePose(float X, float Y, float Rotation, float ScaleX, float ScaleY)
{
    public static readonly BonePose Identity = new(0f, 0f, 0f, 1f, 1f);

    /// <summary>Scale, then rotate, then move: the matrix from the bone's space into its parent's.</summary>
    public Matrix3x2 ToMatrix()
    {
        var (s, c) = MathF.SinCos(Rotation * (MathF.PI / 180f));
        return new Matrix3x2(c * ScaleX, s * ScaleX, -s * ScaleY, c * ScaleY, X, Y);
    }

    /// <summary>Blends two poses; the rotation turns the short way round so a cross-fade never spins.</summary>
    public static BonePose Lerp(in BonePose a, in BonePose b, float w)
    {
        var turn = b.Rotation - a.Rotation;
        turn -= 360f * MathF.Round(turn / 360f);
        return new BonePose(
            a.X + (b.X - a.X) * w, a.Y + (b.Y - a.Y) * w, a.Rotation + turn * w,
            a.ScaleX + (b.ScaleX - a.ScaleX) * w, a.ScaleY + (b.ScaleY - a.ScaleY) * w);
    }

    /// <summary>This pose moved, turned and scaled further by an offset.</summary>
    public BonePose Plus(in BonePose offset) =>
        new(X + offset.X, Y + offset.Y, Rotation + offset.Rotation, ScaleX * offset.ScaleX, ScaleY * offset.ScaleY);
}
