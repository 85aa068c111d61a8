/*
 * Paints scrolls that differ only in the colour and motif of their seal. Draw chooses the colour,
 * then gives IconParts.Scroll a callback that paints the motif where the scroll places its seal.
 * Plain uses the same shadow and scroll position without a callback, so the two kinds line up when
 * shown together.
 */
using IdleBrawler.ArtGen.Raster;
using I = IdleBrawler.ArtGen.UI.Icons.IconParts;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI.Icons;

/// <summary>The four scroll types (attack, speed, defence, coin): one scroll, a seal per type.</summary>
public static class ScrollIcons
{
    /// <summary>
    /// The position is the typeIndex that Draw takes; an index outside 0 to 2 is drawn as the coin.
    /// </summary>
    public static readonly string[] Types = { "attack", "speed", "defence", "coin" };

    public static Canvas Draw(int typeIndex) => UIKit.Icon(128, 128, p =>
    {
        UIKit.GroundShadow(p, 64, 116, 48, 8);
        var seal = typeIndex switch { 0 => P.Red, 1 => P.Blue, 2 => Rgba.Hex("#2fa88a"), _ => P.Gold.Darker(0.1f) };
        // The motif uses only the x, y and s handed to the callback, so it follows the seal if the
        // scroll is moved or resized. Fixed coordinates here would break that.
        I.Scroll(p, 62, 62, 100, seal, (q, x, y, s) =>
        {
            switch (typeIndex)
            {
                case 0: // a fist
                    q.FillOutlined(Shapes.RoundRect(x - s * 0.7f, y - s * 0.6f, s * 1.4f, s * 1.2f, s * 0.35f), Rgba.White, 2.5f);
                    // The finger lines stand at -0.1, 0.2 and 0.5 times s from the centre, inside
                    // a fist that reaches 0.7 times s to each side.
                    for (var k = 0; k < 3; k++) q.Line(x - s * 0.1f + k * s * 0.3f, y - s * 0.55f, x - s * 0.1f + k * s * 0.3f, y - s * 0.1f, 2, P.Ink);
                    break;
                case 1:
                    q.FillOutlined(I.Bolt(x, y, s * 2.2f), Rgba.White, 2.5f);
                    break;
                case 2:
                    q.FillOutlined(Shapes.Polygon(x - s * 0.75f, y - s * 0.7f, x + s * 0.75f, y - s * 0.7f, x + s * 0.65f, y + s * 0.2f, x, y + s * 0.85f, x - s * 0.65f, y + s * 0.2f), Rgba.White, 2.5f);
                    break;
                default:
                    q.FillOutlined(Shapes.Circle(x, y, s * 0.8f), P.GoldLight, 2.5f);
                    q.FillOutlined(Shapes.Star(x, y, s * 0.55f, s * 0.25f, 5), P.Gold, 1.5f);
                    break;
            }
        });
    });

    /// <summary>The plain scroll picture of the reincarnation milestone cells.</summary>
    public static Canvas Plain() => UIKit.Icon(128, 128, p =>
    {
        UIKit.GroundShadow(p, 64, 116, 48, 8);
        I.Scroll(p, 62, 62, 100, P.Purple);
    });
}
