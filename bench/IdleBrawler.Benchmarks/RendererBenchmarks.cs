using System.Numerics;
using BenchmarkDotNet.Attributes;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Desktop;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// One drawn frame of 2,000 sprites (five textures of content/, 16 to 40 pixels, a third rotated, some
/// flipped, one sorting order per texture) through our renderer, against the same 2,000 quads handed straight
/// to one SpriteBatch. Target: ours at most 1.3 times the direct cost; no allocation per frame.
/// <para>
/// Needs a display (xvfb-run). Each frame is drawn into a 1280 x 720 render target; ours includes collecting
/// the commands from the scene (<see cref="Runtime.Render"/>), sorting them and placing each quad. See
/// <see cref="RendererDriver"/> for what the two driver settings time.
/// </para>
/// </summary>
[MemoryDiagnoser]
public class RendererBenchmarks
{
    private const int Sprites = 2000;
    private const int Width = 1280, Height = 720;
    private static readonly string[] texturePaths =
    [
        "Effects/soft_particle", "Effects/hit_spark", "Effects/shadow", "Armatures/Example/Example", "UI/Icons/Items/chest",
    ];

    private RendererWindow window = null!;
    private GraphicsDevice device = null!;
    private RenderTarget2D target = null!;
    private TextDrawer text = null!;
    private DrawListRenderer renderer = null!;
    private Runtime runtime = null!;
    private readonly DrawList list = new();

    // the direct path: what SpriteBatch is given for each quad, in drawing order
    private SpriteBatch batch = null!;
    private Texture2D[] textures = null!;
    private readonly Quad[] quads = new Quad[Sprites];

    private readonly record struct Quad(int Texture, XnaVector2 Position, float Rotation, XnaVector2 Origin, XnaVector2 Scale, SpriteEffects Effects);

    [Params(RendererDriver.Discarding, RendererDriver.Software)]
    public RendererDriver Driver { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        ConsoleTrace.Enabled = false;
        EngineLog.Configure(null, null);
        if (Driver == RendererDriver.Discarding) RendererEnvironment.Set("GALLIUM_NOOP", "1");
        else RendererEnvironment.Set("LP_NUM_THREADS", "0");
        window = new RendererWindow(Width, Height);
        window.RunOneFrame();
        device = window.GraphicsDevice;
        target = new RenderTarget2D(device, Width, Height, false, SurfaceFormat.Color, DepthFormat.None);
        text = TextDrawer.Create(forceBitmap: false);
        renderer = new DrawListRenderer(device, text);
        batch = new SpriteBatch(device);

        runtime = new Runtime(seed: 1);
        Screen.SetSize(Width, Height);
        var camera = new GameObject("camera").AddComponent<Camera>();
        var ppu = camera.PixelsPerUnit;
        var sprites = texturePaths.Select(p => Sprite.Load(p)).ToArray();
        textures = [.. texturePaths.Select(p => Texture2D.FromFile(device, Resources.Locate(p, ".png")!, DefaultColorProcessors.PremultiplyAlpha))];

        var random = new Random(7);
        var placed = new List<(int Order, int Index, Quad Quad)>();
        for (var i = 0; i < Sprites; i++)
        {
            var t = i % texturePaths.Length;
            var sprite = sprites[t];
            var px = new XnaVector2(random.Next(Width), random.Next(Height));
            var pixels = 16f + random.Next(24);
            var scale = pixels / sprite.PixelSize.X;
            var rotation = i % 3 == 0 ? random.Next(360) : 0f;
            var flip = i % 7 == 0;
            // one sorting order per texture, as layered art tends to be: the sort has work, the batch breaks only five times
            var order = t;

            var go = new GameObject("sprite" + i);
            go.Transform.Position = camera.ScreenToWorldPoint(new Vector2(px.X, px.Y));
            go.Transform.LocalScale = new Vector3(scale, scale, 1f);
            go.Transform.Rotation = rotation;
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.FlipX = flip;
            r.SortingOrder = order;

            // the sprite's own pixels per unit, drawn at the camera's: SpriteBatch's scale per texel
            var texels = scale * ppu / sprite.PixelsPerUnit;
            var origin = new XnaVector2(sprite.PixelSize.X * 0.5f, sprite.PixelSize.Y * 0.5f);
            placed.Add((order, i, new Quad(t, px, -rotation * MathF.PI / 180f, origin, new XnaVector2(texels, texels),
                flip ? SpriteEffects.FlipHorizontally : SpriteEffects.None)));
        }
        var n = 0;
        foreach (var p in placed.OrderBy(p => p.Order).ThenBy(p => p.Index)) quads[n++] = p.Quad;

        for (var i = 0; i < 60; i++)
        {
            runtime.Step();
            Ours();
            Direct();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Dispose();
        batch.Dispose();
        foreach (var t in textures) t.Dispose();
        renderer.Dispose();
        text.Dispose();
        target.Dispose();
        window.Dispose();
    }

    [Benchmark(Baseline = true, Description = "Renderer: 2,000 quads straight to SpriteBatch")]
    public void Direct()
    {
        device.SetRenderTarget(target);
        device.Clear(new Color(30, 34, 46));
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        var q = quads;
        for (var i = 0; i < q.Length; i++)
        {
            ref readonly var quad = ref q[i];
            batch.Draw(textures[quad.Texture], quad.Position, null, Color.White, quad.Rotation, quad.Origin, quad.Scale, quad.Effects, 0f);
        }
        batch.End();
        device.SetRenderTarget(null);
    }

    [Benchmark(Description = "Renderer: 2,000 sprite renderers, Runtime.Render + DrawListRenderer.Draw")]
    public void Ours()
    {
        device.SetRenderTarget(target);
        runtime.Render(list);
        renderer.Draw(list, Camera.Main, Width, Height);
        device.SetRenderTarget(null);
    }

    /// <summary>
    /// The drawing half of <see cref="Ours"/> alone: the frame's commands are collected and sorted once
    /// beforehand, so this is what the renderer adds over hand-made SpriteBatch calls.
    /// </summary>
    [Benchmark(Description = "Renderer: the same 2,000 commands, collected beforehand, DrawListRenderer.Draw only")]
    public void OursDrawOnly()
    {
        if (list.Count == 0) runtime.Render(list);
        device.SetRenderTarget(target);
        renderer.Draw(list, Camera.Main, Width, Height);
        device.SetRenderTarget(null);
    }
}
