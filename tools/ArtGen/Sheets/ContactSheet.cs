/*
 * Renders the assets outside the world backgrounds, shrinks the large ones and packs them into
 * rows in list order. Positions are worked out before the sheet exists, because its height depends
 * on where the last row ends; the checker is then painted first and the sprites over it.
 */
using IdleBrawler.ArtGen.Catalog;
using IdleBrawler.ArtGen.Raster;

namespace IdleBrawler.ArtGen.Sheets;

/// <summary>Every UI and effect sprite on one sheet, on a dark checker so transparency shows.</summary>
public static class ContactSheet
{
    public static Canvas Draw(IReadOnlyList<Asset> assets)
    {
        var items = assets.Where(a => !a.Path.StartsWith("UI/WorldBg/", StringComparison.Ordinal)).ToList();
        var rendered = new Canvas[items.Count];
        // Each iteration writes only its own slot, so the list order survives the parallel run.
        Parallel.For(0, items.Count, i => rendered[i] = items[i].Render());
        const int sheetW = 2400, pad = 12, maxCell = 400;
        var placed = new List<(Canvas C, int X, int Y)>();
        int x = pad, y = pad, rowH = 0;
        foreach (var c in rendered)
        {
            var img = c;
            if (img.Width > maxCell * 2 || img.Height > maxCell)
            {
                // The smaller ratio keeps the proportions within 800 by 400: a 1600 by 400 image
                // gets 0.5 and becomes 800 by 200.
                var f = MathF.Min(maxCell * 2f / img.Width, (float)maxCell / img.Height);
                img = Resample.To(img, (int)(img.Width * f), (int)(img.Height * f));
            }
            if (x + img.Width + pad > sheetW)
            {
                x = pad;
                y += rowH + pad;
                rowH = 0;
            }
            placed.Add((img, x, y));
            x += img.Width + pad;
            rowH = Math.Max(rowH, img.Height);
        }
        var sheet = new Canvas(sheetW, y + rowH + pad);
        var p = new Painter(sheet);
        sheet.Clear(Rgba.Hex("#3b4150"));
        for (var cy = 0; cy < sheet.Height; cy += 16)
        {
            // Odd rows start 16 pixels in, which makes the squares alternate.
            for (var cx = (cy / 16) % 2 * 16; cx < sheetW; cx += 32) p.Fill(Shapes.Rect(cx, cy, 16, 16), Rgba.Hex("#454b5c"));
        }
        foreach (var (c, px, py) in placed) sheet.Draw(c, px, py);
        return sheet;
    }
}
