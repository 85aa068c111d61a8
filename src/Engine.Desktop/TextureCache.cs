using Microsoft.Xna.Framework.Graphics;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// The textures of <see cref="TextureCatalog"/> ids, each read from "content/&lt;path&gt;.png" on first use with
/// its alpha premultiplied (as SpriteBatch blends). A texture that cannot be read is reported once and stays
/// missing.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice device;
    private Texture2D?[] textures = new Texture2D?[64];
    private bool[] tried = new bool[64];

    public TextureCache(GraphicsDevice device) => this.device = device;

    /// <summary>The texture of an id, or null when it has none or it is missing.</summary>
    public Texture2D? Get(int id)
    {
        if (id < 0 || id >= TextureCatalog.Count) return null;
        if (id >= textures.Length)
        {
            var size = Math.Max(id + 1, textures.Length * 2);
            Array.Resize(ref textures, size);
            Array.Resize(ref tried, size);
        }
        if (!tried[id])
        {
            tried[id] = true;
            // one line per picture: the catalog has reported a file without a PNG header already
            textures[id] = TextureCatalog.IsReportedUnreadable(id) ? null : Load(TextureCatalog.PathOf(id));
        }
        return textures[id];
    }

    private Texture2D? Load(string path)
    {
        try
        {
            var file = Resources.Locate(path, ".png");
            if (file is null)
            {
                EngineLog.LogError($"Texture '{path}' is missing: no file {Path.Combine(Resources.ContentRoot, path)}.png");
                return null;
            }
            return Texture2D.FromFile(device, file, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e)
        {
            EngineLog.LogError($"Texture '{path}' cannot be read: {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var t in textures) t?.Dispose();
        Array.Clear(textures);
        Array.Clear(tried);
    }
}
