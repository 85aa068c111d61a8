using FontStashSharp.Interfaces;

namespace IdleBrawler.Engine.Desktop;

/// <summary>Makes FontStashSharp use the built-in bitmap font whatever bytes it is given.</summary>
internal sealed class BitmapFontLoader : IFontLoader
{
    public IFontSource Load(byte[] data) => new BitmapFontSource();
}
