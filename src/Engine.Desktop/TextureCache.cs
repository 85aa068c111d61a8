using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace IdleBrawler.Engine.Desktop;

/// <summary>
/// The textures of <see cref="TextureCatalog"/> ids, each read from "content/&lt;path&gt;.png" on first use with
/// its alpha premultiplied (as SpriteBatch blends). A texture that cannot be read is reported once and stays
/// missing. <see cref="Prefetch"/> decodes a file on a worker thread ahead of its first use; only the upload,
/// which needs the graphics thread, is left for then.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice device;
    private Texture2D?[] textures = new Texture2D?[64];
    private bool[] tried = new bool[64];
    private readonly ConcurrentDictionary<int, Task<Decoded>> decoding = new();

    /// <summary>The pixels of a file, premultiplied, or why there are none.</summary>
    private sealed record Decoded(string Path, int Width, int Height, byte[]? Pixels, string? Error);

    public TextureCache(GraphicsDevice device) => this.device = device;

    /// <summary>Starts decoding the file of an id on the thread pool, unless it is loaded or on its way.</summary>
    public void Prefetch(int id, string path)
    {
        if (id < tried.Length && tried[id]) return;
        decoding.GetOrAdd(id, static (_, p) => Task.Run(() => Decode(p)), path);
    }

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
            var pending = decoding.TryRemove(id, out var started) ? started : null;
            // one line per picture: the catalog has reported a file without a PNG header already
            if (TextureCatalog.IsReportedUnreadable(id)) textures[id] = null;
            else textures[id] = Upload(pending?.Result ?? Decode(TextureCatalog.PathOf(id)));
        }
        return textures[id];
    }

    private static Decoded Decode(string path)
    {
        try
        {
            var file = Resources.Locate(path, ".png");
            if (file is null) return new Decoded(path, 0, 0, null, $"Texture '{path}' is missing: no file {Path.Combine(Resources.ContentRoot, path)}.png");
            using var stream = File.OpenRead(file);
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            DefaultColorProcessors.PremultiplyAlpha(image.Data);
            return new Decoded(path, image.Width, image.Height, image.Data, null);
        }
        catch (Exception e)
        {
            return new Decoded(path, 0, 0, null, $"Texture '{path}' cannot be read: {e.Message}");
        }
    }

    private Texture2D? Upload(Decoded decoded)
    {
        if (decoded.Pixels is null)
        {
            EngineLog.LogError(decoded.Error!);
            return null;
        }
        try
        {
            var texture = new Texture2D(device, decoded.Width, decoded.Height, false, SurfaceFormat.Color);
            texture.SetData(decoded.Pixels);
            return texture;
        }
        catch (Exception e)
        {
            EngineLog.LogError($"Texture '{decoded.Path}' cannot be read: {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var t in textures) t?.Dispose();
        Array.Clear(textures);
        Array.Clear(tried);
        decoding.Clear();
    }
}
