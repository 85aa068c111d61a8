using IdleBrawler.ArtGen.Catalog;
using IdleBrawler.ArtGen.Raster;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI;

/// <summary>The settings screen's own piece: the mark over the row the keys act on, rounded like the row card.</summary>
public static class SettingsArt
{
    public static IEnumerable<Asset> All()
    {
        yield return new Asset("UI/Common/row_selected.png", 128, 96, "Settings screen",
            "gold frame and a faint light over the row the keys act on, rounded like the row card", RowSelected)
        { Slice = new NineSlice(32, 30, 30, 30) };
    }

    public static Canvas RowSelected() => UIKit.Icon(128, 96, 96, p =>
    {
        p.Fill(Shapes.RoundRect(2, 2, 124, 92, 18), P.BorderLight.WithAlpha(0.10f));
        p.Outline(Shapes.RoundRect(3, 3, 122, 90, 17), 4, P.Gold.WithAlpha(0.95f));
        p.Outline(Shapes.RoundRect(7, 7, 114, 82, 13), 1.5f, P.GoldLight.WithAlpha(0.45f));
    });
}
