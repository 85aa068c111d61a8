namespace IdleBrawler.CharacterGen.Drawing;

/// <summary>
/// Packs parts into one picture in shelves, tallest first, with a clear gap around each so that filtered
/// sampling never reads a neighbour. The width is the smallest power of two that keeps the page roughly square.
/// </summary>
public static class AtlasPacker
{
    private const int Gap = 2;

    public static AtlasPage Pack(IReadOnlyList<PartImage> parts)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in parts)
            if (!names.Add(p.Name)) throw new ArgumentException($"Two parts are named \"{p.Name}\".", nameof(parts));

        var order = parts.OrderByDescending(p => p.Image.Height).ThenByDescending(p => p.Image.Width).ThenBy(p => p.Name, StringComparer.Ordinal).ToList();
        long area = order.Sum(p => (long)(p.Image.Width + Gap) * (p.Image.Height + Gap));
        var widest = order.Max(p => p.Image.Width) + 2 * Gap;
        var width = 64;
        while (width < widest || (long)width * width < area * 1.15) width *= 2;

        var places = new Dictionary<string, (int X, int Y, int W, int H)>(StringComparer.Ordinal);
        int x = Gap, y = Gap, shelf = 0;
        foreach (var p in order)
        {
            if (x + p.Image.Width + Gap > width)
            {
                x = Gap;
                y += shelf + Gap;
                shelf = 0;
            }
            places[p.Name] = (x, y, p.Image.Width, p.Image.Height);
            x += p.Image.Width + Gap;
            shelf = Math.Max(shelf, p.Image.Height);
        }
        var height = y + shelf + Gap;
        var page = new Image(width, height);
        foreach (var p in order) page.Paste(p.Image, places[p.Name].X, places[p.Name].Y);
        return new AtlasPage(page, places);
    }
}
