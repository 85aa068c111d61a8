using IdleBrawler.ArtGen.Catalog;
using IdleBrawler.ArtGen.Raster;
using I = IdleBrawler.ArtGen.UI.Icons.IconParts;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI;

/// <summary>
/// The badge pinned to a wave-bar milestone the hero has passed: a green disc in a gold rim with a white tick,
/// the colours players read as done, where a cross read as failed.
/// </summary>
public static class MilestoneMarkArt
{
    public static IEnumerable<Asset> All()
    {
        yield return new Asset("UI/Icons/Marks/mark_passed.png", 64, 64, "Marks",
            "green tick badge pinned to a milestone already passed (the \"x\" child)", Passed);
    }

    public static Canvas Passed() => UIKit.Icon(64, 128, p =>
    {
        p.FillOutlined(Shapes.Circle(64, 66, 58), P.GoldDark, I.Line + 1f);
        p.Fill(Shapes.Circle(64, 64, 54), LinearGradient.Vertical(10, 118, P.GoldLight, P.Gold));
        p.Part(Shapes.Circle(64, 64, 44), LinearGradient.Vertical(20, 108, P.Green.Lighter(0.25f), P.Green.Darker(0.2f)), I.Line, s =>
            s.Shade(Shapes.Rect(0, 72, 128, 60), P.Green.Darker(0.35f).WithAlpha(0.35f)));
        I.Check(p, 64, 68, 54, Rgba.White);
        UIKit.Shine(p, 44, 36, 8, 5);
    });
}
