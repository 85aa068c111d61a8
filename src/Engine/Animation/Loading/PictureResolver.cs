using System.Numerics;

namespace IdleBrawler.Engine.Animation;

/// <summary>
/// Turns a display's "region" (a rectangle of the atlas) or "texture" (a whole PNG, relative to the armature's
/// folder) into a texture id, source rectangle and size in armature units.
/// </summary>
internal sealed class PictureResolver
{
    private readonly Atlas? atlas;
    private readonly string folder;
    private readonly float pixelsPerUnit;

    public PictureResolver(Atlas? atlas, string folder, float pixelsPerUnit)
    {
        this.atlas = atlas;
        this.folder = folder;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public readonly record struct Picture(string Name, int Texture, RectInt Source, Vector2 Size);

    public Picture Resolve(JsonNode display, bool required)
    {
        var hasRegion = display.TryField("region", out var region);
        var hasTexture = display.TryField("texture", out var texture);
        if (hasRegion && hasTexture) throw texture.Error("a display takes either \"region\" or \"texture\", not both");
        if (hasRegion)
        {
            var name = region.AsString();
            if (atlas is null) throw region.Error($"region \"{name}\" asked for, but the armature has no \"atlas\"");
            if (!atlas.Regions.TryGetValue(name, out var rect)) throw region.Error($"the atlas has no region \"{name}\"");
            return new Picture(name, atlas.Texture, rect, new Vector2(rect.Width, rect.Height) / pixelsPerUnit);
        }
        if (hasTexture)
        {
            var path = CheckedPath(texture, folder);
            var id = TextureCatalog.Id(path);
            // A whole PNG takes its size from the file, so the file must be there now.
            var (w, h) = TextureCatalog.SizeOf(id);
            if (w <= 0 || h <= 0) throw texture.Error($"no readable PNG \"{path}.png\" under the content folder");
            var name = path[(path.LastIndexOf('/') + 1)..];
            return new Picture(name, id, new RectInt(0, 0, w, h), new Vector2(w, h) / pixelsPerUnit);
        }
        if (required) throw display.Error("an image display needs \"region\" or \"texture\"");
        return new Picture("", -1, default, Vector2.Zero);
    }

    /// <summary>A picture path relative to the armature's folder, refused when it leaves the content folder.</summary>
    public static string CheckedPath(JsonNode node, string folder)
    {
        var rel = node.AsString().Replace('\\', '/');
        if (rel.Length == 0) throw node.Error("must not be empty");
        var path = folder.Length == 0 ? rel : $"{folder}/{rel}";
        try { Resources.ResolveInside(path); }
        catch (ArgumentException e) { throw node.Error(e.Message); }
        return path;
    }
}
