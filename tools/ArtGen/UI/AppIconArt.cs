using IdleBrawler.ArtGen.Catalog;
using IdleBrawler.ArtGen.Raster;
using I = IdleBrawler.ArtGen.UI.Icons.IconParts;
using P = IdleBrawler.ArtGen.UI.UIPalette;

namespace IdleBrawler.ArtGen.UI;

/// <summary>
/// The application icon: the hero's fist punching out of a red badge in a gold rim, over an impact burst. Drawn
/// afresh at each size, so the small ones stay sharp; the same pictures go into the Windows .ico and the macOS
/// .icns beside them.
/// </summary>
public static class AppIconArt
{
    public const string Folder = "UI/Icons/App";
    public static readonly int[] Sizes = { 16, 24, 32, 48, 64, 128, 256 };
    public const string Ico = Folder + "/IdleBrawler.ico";
    public const string Icns = Folder + "/IdleBrawler.icns";

    public static string PathOf(int size) => $"{Folder}/icon_{size}.png";

    public static IEnumerable<Asset> All() => Sizes.Select(size => new Asset(PathOf(size), size, size, "Application icon",
        Description(size), () => Draw(size)));

    private static string Description(int size) =>
        "the application icon, also in IdleBrawler.ico"
        + (IconFiles.IcnsTypes.Any(t => t.Size == size) ? " and .icns" : "")
        + (size == 128 ? "; the window's icon at run time" : "");

    public static Canvas Draw(int size) => UIKit.Icon(size, 128, p =>
    {
        // the rim is thicker and the burst left out where a few pixels must carry the whole picture
        var small = size <= 24;
        p.FillOutlined(Shapes.Circle(64, 65, 61), P.GoldDark, I.Line + (small ? 3f : 1f));
        p.Fill(Shapes.Circle(64, 64, 57), LinearGradient.Vertical(7, 121, P.GoldLight, P.Gold));
        p.Part(Shapes.Circle(64, 64, small ? 46 : 48), LinearGradient.Vertical(16, 112, P.Red.Lighter(0.2f), P.Red.Darker(0.35f)), I.Line, s =>
        {
            if (!small)
                s.Shade(Shapes.Star(72, 62, 50, 22, 9, 0.2f), P.Orange.WithAlpha(0.55f));
            s.Shade(Shapes.Rect(0, 80, 128, 48), P.Red.Darker(0.45f).WithAlpha(0.35f));
        });
        if (!small) I.SpeedLines(p, 22, 44, 48, 16, 3, P.GoldLight.WithAlpha(0.8f));
        Fist(p, small ? 60 : 66, 64, small ? 70 : 64);
        UIKit.Shine(p, 40, 30, 10, 6);
    });

    /// <summary>
    /// The hero's fist seen from the side, punching right: the wrapped wrist, the back of the hand, four fingers
    /// curled into knuckles that stand out past it, the thumb folded across them. <paramref name="s"/> is its height.
    /// </summary>
    private static void Fist(Painter p, float cx, float cy, float s)
    {
        var skin = P.Skin;
        var top = cy - s * 0.5f;
        var fingerH = s / 4;
        p.FillOutlined(Shapes.RoundRect(cx - s * 0.5f, top + s * 0.04f, s * 0.72f, s * 0.92f, s * 0.2f), skin.Darker(0.08f), I.Line);
        for (var k = 0; k < 4; k++)
        {
            // the middle fingers reach furthest, as in a closed hand
            var reach = k is 1 or 2 ? 0.06f : 0;
            var finger = Shapes.RoundRect(cx - s * 0.05f, top + k * fingerH, s * (0.5f + reach), fingerH, fingerH * 0.48f);
            p.Part(finger, LinearGradient.Vertical(top + k * fingerH, top + (k + 1) * fingerH, skin.Lighter(0.15f), skin.Darker(0.12f)), I.Line * 0.8f);
        }
        var wrap = P.Blue;
        p.Part(Shapes.RoundRect(cx - s * 0.78f, top + s * 0.12f, s * 0.34f, s * 0.76f, s * 0.06f), LinearGradient.Vertical(top, top + s, wrap.Lighter(0.2f), wrap.Darker(0.2f)), I.Line, l =>
            l.Fill(Shapes.Rect(cx - s * 0.78f, cy - s * 0.04f, s * 0.34f, s * 0.08f), wrap.Darker(0.35f)));
        var thumb = Shapes.RoundRect(cx - s * 0.4f, cy + s * 0.06f, s * 0.62f, s * 0.24f, s * 0.12f);
        p.Part(thumb, LinearGradient.Vertical(cy, cy + s * 0.3f, skin.Lighter(0.1f), skin.Darker(0.15f)), I.Line * 0.8f);
    }

    /// <summary>Writes the .ico and .icns from the PNG sizes already written under <paramref name="content"/>.</summary>
    public static void WriteContainers(string content)
    {
        var pngs = Sizes.ToDictionary(s => s, s => File.ReadAllBytes(Path.Combine(content, PathOf(s))));
        File.WriteAllBytes(Path.Combine(content, Ico), IconFiles.Ico(pngs));
        File.WriteAllBytes(Path.Combine(content, Icns), IconFiles.Icns(pngs));
    }

    /// <summary>The problems with the two containers: missing, or not holding exactly the PNG files beside them.</summary>
    public static IEnumerable<string> Check(string content)
    {
        var pngs = Sizes.Where(s => File.Exists(Path.Combine(content, PathOf(s))))
            .ToDictionary(s => s, s => File.ReadAllBytes(Path.Combine(content, PathOf(s))));
        if (pngs.Count < Sizes.Length) yield break; // the PNG check names the missing sizes
        foreach (var (file, expected) in new[] { (Ico, IconFiles.Ico(pngs)), (Icns, IconFiles.Icns(pngs)) })
        {
            var path = Path.Combine(content, file);
            if (!File.Exists(path)) yield return $"missing {file}";
            else if (!File.ReadAllBytes(path).AsSpan().SequenceEqual(expected)) yield return $"{file} does not hold the icon PNGs beside it; run the generator";
        }
    }
}
