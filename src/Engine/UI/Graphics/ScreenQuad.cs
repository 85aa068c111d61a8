using System.Numerics;

namespace IdleBrawler.Engine.UI;

/// <summary>Places a command so that it draws a rectangle of a node's space through the node's pixel matrix.</summary>
internal static class ScreenQuad
{
    private const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>
    /// The command's pivot is the rectangle's top-left corner; a mirrored node sets the flips (the desktop
    /// host flips around the pivot, which is where the mirrored corner lands). Non-uniform scale under a
    /// rotated parent would need a skew, which a quad cannot draw: it comes out unskewed.
    /// </summary>
    public static void Place(ref DrawCommand cmd, in Matrix3x2 toScreen, in UIRect r)
    {
        cmd.Position = Vector2.Transform(new Vector2(r.X, r.YMax), toScreen);
        cmd.Pivot = Vector2.Zero;
        var ex = new Vector2(toScreen.M11, toScreen.M12);
        var ey = new Vector2(toScreen.M21, toScreen.M22);
        if (ex.Y == 0f && ey.X == 0f)
        {
            var w = ex.X * r.Width;
            var h = -ey.Y * r.Height;
            cmd.Rotation = 0f;
            cmd.Size = new Vector2(MathF.Abs(w), MathF.Abs(h));
            cmd.FlipX = w < 0f;
            cmd.FlipY = h < 0f;
            return;
        }
        var angle = MathF.Atan2(-ex.Y, ex.X);
        var (sin, cos) = MathF.SinCos(angle);
        // the quad's downward axis after the turn; local "down" pointing the other way is a vertical flip
        var down = -ey.X * sin + -ey.Y * cos;
        cmd.Rotation = angle * RadiansToDegrees;
        cmd.Size = new Vector2(ex.Length() * r.Width, MathF.Abs(down) * r.Height);
        cmd.FlipX = false;
        cmd.FlipY = down < 0f;
    }

    /// <summary>
    /// Degrees counter-clockwise on screen of a node's x axis, and its pixels per unit along y. A mirror is
    /// left out: text is never drawn backwards.
    /// </summary>
    public static (float Rotation, float PixelsPerUnitY) Orientation(in Matrix3x2 toScreen)
    {
        var ey = new Vector2(toScreen.M21, toScreen.M22);
        var rotation = toScreen.M12 == 0f ? 0f : MathF.Atan2(-toScreen.M12, toScreen.M11) * RadiansToDegrees;
        return (rotation, ey.Length());
    }
}
