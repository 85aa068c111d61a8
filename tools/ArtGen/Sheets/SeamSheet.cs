using IdleBrawler.ArtGen.Backgrounds;
using IdleBrawler.ArtGen.Raster;
using static IdleBrawler.ArtGen.Backgrounds.StreetLayout;

namespace IdleBrawler.ArtGen.Sheets;

/// <summary>
/// For each area: front pieces 1, 2, 3, 1, 2, 3 laid side by side over back pieces 1, 2, 3, 1, 2, 3,
/// as the game loops them, at a third of their size; the seams are marked by small ticks at the top.
/// </summary>
public static class SeamSheet
{
    private const int Scale = 3;

    public static Canvas Draw()
    {
        var pw = PieceWidth / Scale;
        var ph = Height / Scale;
        var sheet = new Canvas(pw * 6, ph * 3 + 8 * 2);
        sheet.Clear(Rgba.Hex("#101018"));
        var marks = new Painter(sheet);
        for (var area = 1; area <= 3; area++)
        {
            var row = new Canvas(PieceWidth * 6, Height);
            for (var k = 0; k < 6; k++)
            {
                var piece = k % 3 + 1;
                row.Draw(BackgroundAssets.BackPiece(piece), k * PieceWidth, 0);
                row.Draw(BackgroundAssets.Front(area, piece), k * PieceWidth, 0);
            }
            var y = (area - 1) * (ph + 8);
            sheet.Draw(Resample.To(row, pw * 6, ph), 0, y);
            for (var k = 1; k < 6; k++) marks.Fill(Shapes.Rect(k * pw - 1, y, 2, 10), Rgba.Hex("#ff3b6b"));
        }
        return sheet;
    }
}
