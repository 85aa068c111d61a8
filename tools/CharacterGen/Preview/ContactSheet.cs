using System.Numerics;
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;

namespace IdleBrawler.CharacterGen.Preview;

/// <summary>
/// Plays a written armature through the game's animation runtime and lays out frames of each animation in a
/// row: six evenly spaced frames plus one at each "attackEvent", which is framed in red. The ground is the
/// line under each frame; a grey mark shows the armature's origin.
/// </summary>
public static class ContactSheet
{
    private const int Columns = 7;
    private const int LabelWidth = 150;
    private const int RowsPerSheet = 7;
    private static readonly Colour Background = Colour.Hex("#3a4250");
    private static readonly Colour Cell = Colour.Hex("#8e9aa8");

    /// <summary>Writes one or more sheets for the armature at a content path and returns their files.</summary>
    public static List<string> Render(string path, string outFolder, float pixelsPerUnit, IReadOnlyCollection<string> only)
    {
        var armature = new GameObject("preview").AddComponent<Armature>();
        armature.Load(path);
        var data = armature.Data!;
        var (min, max) = Extent(armature);
        var cellW = (int)MathF.Ceiling((max.X - min.X) * pixelsPerUnit);
        var cellH = (int)MathF.Ceiling((max.Y - min.Y) * pixelsPerUnit) + 14;
        var raster = new SpriteRaster();
        var list = new DrawList();
        var files = new List<string>();
        var anims = data.Animations.Where(a => only.Count == 0 || only.Contains(a.Name)).ToList();
        for (var page = 0; page * RowsPerSheet < anims.Count; page++)
        {
            var rows = anims.Skip(page * RowsPerSheet).Take(RowsPerSheet).ToList();
            var sheet = new Surface(LabelWidth + Columns * (cellW + 4) + 4, rows.Count * (cellH + 4) + 4, Background);
            for (var r = 0; r < rows.Count; r++)
            {
                var anim = rows[r];
                var top = 4 + r * (cellH + 4);
                sheet.Text(anim.Name, 6, top + 6, 2, Colour.White);
                sheet.Text($"{anim.Duration:0.00}s", 6, top + 30, 2, Colour.Hex("#d8dee8"));
                sheet.Text(anim.PlayTimes == 0 ? "loop" : "once", 6, top + 54, 2, Colour.Hex("#d8dee8"));
                var hits = anim.Events.Where(e => e.Name == "attackEvent").Select(e => e.Time).ToList();
                if (hits.Count > 0) sheet.Text("hit " + string.Join(",", hits.Select(h => h.ToString("0.00"))), 6, top + 78, 2, Colour.Hex("#ff8a80"));
                foreach (var (col, t, hit) in Times(anim.Duration, anim.PlayTimes == 0, hits))
                {
                    var left = LabelWidth + col * (cellW + 4);
                    sheet.FillRect(left, top, cellW, cellH, Cell);
                    armature.Play(anim.Name, 1);
                    armature.Advance(t);
                    Runtime.Current!.Render(list);
                    var ground = top + (int)(max.Y * pixelsPerUnit);
                    sheet.FillRect(left, ground, cellW, 2, Colour.Hex("#5a6472"));
                    Vector2 ToPixel(Vector2 w) => new(left + (w.X - min.X) * pixelsPerUnit, top + (max.Y - w.Y) * pixelsPerUnit);
                    var o = ToPixel(Vector2.Zero);
                    sheet.FillRect((int)o.X - 4, (int)o.Y, 9, 1, Colour.Hex("#c0c8d0"));
                    foreach (var cmd in list.Commands) raster.Draw(sheet, cmd, ToPixel, pixelsPerUnit);
                    sheet.Text($"{t:0.00}", left + 4, top + cellH - 14, 1, Colour.Hex("#20242c"));
                    if (hit) sheet.Frame(left, top, cellW, cellH, 3, Colour.Hex("#e83a30"));
                }
            }
            var file = Path.Combine(outFolder, $"{data.Name}{(anims.Count > RowsPerSheet ? $"_{page + 1}" : "")}.png");
            PngFile.Write(file, sheet.Image);
            files.Add(file);
        }
        armature.GameObject.Scene.DestroyImmediate(armature.GameObject);
        return files;
    }

    /// <summary>Six frames across the animation (a loop's last frame would repeat its first) plus the hit frames, in time order.</summary>
    private static IEnumerable<(int Col, float T, bool Hit)> Times(float duration, bool loop, List<float> hits)
    {
        var even = Enumerable.Range(0, 6).Select(i => (T: duration * i / (loop ? 6f : 5f), Hit: false));
        var all = even.Concat(hits.Select(h => (T: h, Hit: true))).OrderBy(x => x.T).ThenBy(x => x.Hit ? 1 : 0).Take(Columns).ToList();
        return all.Select((x, i) => (i, x.T, x.Hit));
    }

    /// <summary>The world box every frame fits in: the fighter's height with room for kicks, falls and jumps.</summary>
    private static (Vector2 Min, Vector2 Max) Extent(Armature armature)
    {
        var top = armature.GetBone("Blood")?.ArmaturePosition.Y ?? 2f;
        var h = MathF.Max(top, 1f);
        return (new Vector2(-0.75f * h, -0.1f * h), new Vector2(0.85f * h, 1.25f * h));
    }
}
