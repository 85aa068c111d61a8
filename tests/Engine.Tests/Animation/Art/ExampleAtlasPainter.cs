namespace IdleBrawler.Engine.Tests.Animation.Art;

/// <summary>
/// Paints content/Armatures/Example/Example.png, the atlas of the example armature. The regions named in
/// Example.json are the boxes painted here.
/// </summary>
internal static class ExampleAtlasPainter
{
    public const int Size = 64;

    public static PixelCanvas Paint()
    {
        var c = new PixelCanvas(Size, Size);
        var ink = new Rgba(28, 24, 36);
        var skin = new Rgba(236, 188, 150);
        var shirt = new Rgba(60, 120, 200);
        var pants = new Rgba(52, 52, 70);
        c.Box(0, 0, 16, 24, shirt, ink);            // body
        c.Ellipse(16, 0, 16, 16, skin, ink);        // head
        c.Box(32, 0, 8, 16, skin, ink);             // arm
        c.Box(40, 0, 8, 20, pants, ink);            // leg
        c.Ellipse(48, 0, 8, 8, new Rgba(210, 60, 50), ink); // glove
        c.Ellipse(0, 56, 32, 8, new Rgba(0, 0, 0, 110), new Rgba(0, 0, 0, 70)); // shadow
        return c;
    }
}
