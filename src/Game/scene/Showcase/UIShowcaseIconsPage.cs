using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes.Templates.Kit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// Page 3 of the UI scene: every icon file under UI/Icons, folder by folder, each with its name. The folders
/// are listed from the content folder, so an icon added by an artist shows up without a code change.
/// </summary>
internal static class UIShowcaseIconsPage
{
    private static readonly string[] folders = ["Skill", "Scroll", "Currency", "Equip", "Store", "Reward", "Items", "Marks", "Menu"];
    private const int Columns = 16;
    private const float CellWidth = 1788f / Columns;
    private const float CellHeight = 128f;
    private const float IconSize = 72f;
    private const float NameSize = 16f;

    public static void Build(Transform page)
    {
        var cell = 0;
        foreach (var folder in folders)
        {
            var icons = IconsIn(folder);
            if (icons.Count == 0) continue;
            var heading = Cell(page, folder, cell++);
            Label(At(heading.Transform, "Text", 0f, 28f, CellWidth, 36f), folder, 26f, Gold, outline: 2f);
            Label(At(heading.Transform, "Text", 0f, 64f, CellWidth, 28f), icons.Count == 1 ? "1 icon" : $"{icons.Count} icons", 18f, Muted);
            foreach (var icon in icons)
            {
                var node = Cell(page, icon, cell++);
                Sliced(Fill(node.Transform, "Well", 3f), UIArt.PanelInset, 0.45f);
                Picture(Node(node.Transform, "Icon", Top, new Vector2(0f, -8f), new Vector2(IconSize)), $"UI/Icons/{folder}/{icon}");
                var name = ShortName(folder, icon);
                Label(At(node.Transform, "Text", 5f, 82f, CellWidth - 10f, 42f), Fit(name, CellWidth - 24f), NameSize, Cream);
            }
        }
    }

    private static RectNode Cell(Transform page, string name, int index) =>
        At(page, name, index % Columns * CellWidth, index / Columns * CellHeight, CellWidth, CellHeight);

    private static List<string> IconsIn(string folder)
    {
        var dir = System.IO.Path.Combine(Resources.ContentRoot, "UI", "Icons", folder);
        if (!Directory.Exists(dir)) return [];
        var names = Directory.GetFiles(dir, "*.png").Select(f => System.IO.Path.GetFileNameWithoutExtension(f)).ToList();
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    // the folder already says "skill", "store" and so on; the rest of the name is what tells icons apart
    private static string ShortName(string folder, string icon)
    {
        var prefix = folder.ToLowerInvariant() + "_";
        return icon.StartsWith(prefix, StringComparison.Ordinal) ? icon[prefix.Length..] : icon;
    }

    /// <summary>Breaks a name after an underscore when it is too wide for one line, so it wraps between words.</summary>
    private static string Fit(string name, float width)
    {
        var m = TextMeasure.Current;
        if (m.LineWidth(name, NameSize) <= width) return name;
        for (var i = name.Length - 2; i > 0; i--)
            if (name[i] == '_' && m.LineWidth(name.AsSpan(0, i + 1), NameSize) <= width)
                return name[..(i + 1)] + "\n" + name[(i + 1)..];
        return name;
    }
}
