using System.Globalization;
using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>
/// Developer overlay in the top left corner: frames per second, time scale, live objects, routines, and the
/// lines of every <see cref="IOverlaySource"/> in the scene. F3 shows and hides it.
/// </summary>
public sealed class DeveloperOverlay : Renderer
{
    public const float FontSize = 18f;
    public const float LineHeight = 22f;

    private readonly List<string> lines = new();
    private readonly List<IOverlaySource> sources = new();

    public bool Visible { get; set; }

    /// <summary>The lines drawn in the last frame (what a test can read instead of pixels).</summary>
    public IReadOnlyList<string> Lines => lines;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F3)) Visible = !Visible;
    }

    /// <summary>Fills <see cref="Lines"/> with the current readings.</summary>
    public void Refresh()
    {
        var rt = Runtime.RequireCurrent();
        var ci = CultureInfo.InvariantCulture;
        lines.Clear();
        lines.Add(string.Create(ci, $"FPS {rt.FramesPerSecond:0.0}   frame {Time.FrameCount}"));
        lines.Add(string.Create(ci, $"Time scale {Time.TimeScale:0.##}   game {Time.GameTimeExact:0.0} s   real {Time.RealTimeExact:0.0} s"));
        lines.Add(string.Create(ci, $"Objects {rt.Scene.LiveObjectCount}   components {rt.Scene.ComponentCount}   routines {rt.Scene.RoutineCount}"));
        sources.Clear();
        rt.Scene.FindObjectsOfType(sources);
        foreach (var s in sources) s.AppendOverlayLines(lines);
    }

    protected override void Draw(DrawList list, Camera? camera)
    {
        if (!Visible) return;
        Refresh();
        var width = 0f;
        var measure = TextMeasure.Current;
        foreach (var l in lines) width = MathF.Max(width, measure.LineWidth(l, FontSize));
        list.AddRect(DrawSpace.Screen, new Vector2(8, 8), new Vector2(width + 20, lines.Count * LineHeight + 14), new Rgba(8, 10, 16, 200));
        for (var i = 0; i < lines.Count; i++)
        {
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Text, Space = DrawSpace.Screen, Text = lines[i], Texture = -1,
                Position = new Vector2(18, 15 + i * LineHeight), Size = new Vector2(0, FontSize),
                Color = i < 3 ? new Rgba(150, 255, 170) : new Rgba(255, 236, 150),
                OutlineColor = Rgba.Black, Outline = 1f,
            });
        }
    }
}
