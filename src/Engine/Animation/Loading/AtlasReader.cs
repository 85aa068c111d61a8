/*
 * Reads the atlas object into a texture id, from an image path relative to the armature's folder,
 * and a case-sensitive table of regions that PictureResolver searches by name.
 */
namespace IdleBrawler.Engine.Animation;

internal static class AtlasReader
{
    public static Atlas Read(JsonNode node, string folder)
    {
        node.AllowOnly("image", "regions");
        var image = node.Field("image");
        var texture = TextureCatalog.Id(PictureResolver.CheckedPath(image, folder));
        var regions = new Dictionary<string, RectInt>(StringComparer.Ordinal);
        foreach (var (name, rect) in node.Field("regions").Properties()) regions[name] = FormatValues.Rect(rect);
        return new Atlas(texture, regions);
    }
}
