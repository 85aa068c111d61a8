/*
 * Splits a frame into a planning pass and a replay pass that share one list of operations. Prepare
 * walks the sorted commands once, converts them to pixels and records the operations in draw
 * order; Draw replays them without looking at the commands again. Prepare has to run first for
 * each new frame, and both need the same width and height, because positions and clips are
 * computed for that size. Loaded textures stay cached from frame to frame until Dispose, while the
 * device and text drawer belong to the caller.
 */
using IdleBrawler.Engine;
using IdleBrawler.Engine.Desktop;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// A frame's sorted draw commands turned beforehand into the calls a hand-written game would make: the
/// arguments of each SpriteBatch call worked out, the textures looked up, the batches broken where the clip
/// changes. <see cref="Draw"/> then makes only those calls, the floor our renderer is measured against.
/// </summary>
internal sealed class DirectFrame : IDisposable
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private enum OpKind : byte { Begin, Quad, Text, Radial }

    /// <summary>
    /// One flat record serves all kinds: only the fields its Kind needs are filled, the rest keep
    /// their defaults. A null Source means the whole texture, a null Scissor no clipping.
    /// </summary>
    private struct Op
    {
        public OpKind Kind;
        public Texture2D Texture;
        public XnaVector2 Position, Origin, Scale;
        public Rectangle? Source;
        public Color Color, OutlineColor, ShadowColor;
        public float Rotation, Size, Outline, Shadow, FillAmount;
        public TextFace Face;
        public SpriteEffects Effects;
        public string Text;
        public TextAlign Align;
        public Rectangle? Scissor;
        public PlacedQuad Quad;
        public FillOrigin FillOrigin;
        public bool FillClockwise;
    }

    private readonly GraphicsDevice device;
    private readonly TextDrawer text;
    private readonly SpriteBatch batch;
    /// <summary>
    /// A single pixel, tinted and stretched to size, for commands that have no texture.
    /// </summary>
    private readonly Texture2D white;
    private readonly RadialFillDrawer radial;
    /// <summary>
    /// The device ignores its scissor rectangle unless the rasterizer state enables the test, so
    /// clipped batches need this state.
    /// </summary>
    private readonly RasterizerState clipped = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    /// <summary>
    /// A null value records that no file was found, so the lookup is not repeated every frame.
    /// </summary>
    private readonly Dictionary<int, Texture2D?> textures = [];
    private readonly List<Op> ops = [];
    private Color background;

    public DirectFrame(GraphicsDevice device, TextDrawer text)
    {
        this.device = device;
        this.text = text;
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([Color.White]);
        radial = new RadialFillDrawer(device);
    }

    public int Calls => ops.Count;

    /// <summary>Works out the calls of a sorted list, as the renderer would place them.</summary>
    public void Prepare(DrawList list, Camera camera, int width, int height)
    {
        ops.Clear();
        var bg = camera.BackgroundColor;
        background = new Color(bg.R, bg.G, bg.B, (byte)255);
        var p = camera.Transform.Position;
        // World points are taken relative to the camera, scaled to pixels and flipped, since
        // screen y grows downwards: at 1280 x 720 with 100 pixels per unit and the camera at the
        // origin, (1, 2) lands on (740, 160).
        float cx = p.X, cy = p.Y, ppu = camera.PixelsPerUnit, hw = width * 0.5f, hh = height * 0.5f;
        // Null differs from any command's clip, even an empty one, so the first command always
        // records a Begin.
        RectInt? clip = null;
        for (var i = 0; i < list.Count; i++)
        {
            var cmd = list[i];
            if (clip != cmd.Clip)
            {
                clip = cmd.Clip;
                Rectangle? scissor = null;
                if (!cmd.Clip.IsEmpty)
                {
                    // Clamping both edges rather than the width keeps the visible part right: X =
                    // -20 with width 100 gives edges 0 and 80, and a clip wholly outside shrinks
                    // to zero size.
                    var x0 = Math.Clamp(cmd.Clip.X, 0, width);
                    var y0 = Math.Clamp(cmd.Clip.Y, 0, height);
                    var x1 = Math.Clamp(cmd.Clip.X + cmd.Clip.Width, 0, width);
                    var y1 = Math.Clamp(cmd.Clip.Y + cmd.Clip.Height, 0, height);
                    scissor = new Rectangle(x0, y0, x1 - x0, y1 - y0);
                }
                ops.Add(new Op { Kind = OpKind.Begin, Scissor = scissor });
            }
            var world = cmd.Space == DrawSpace.World;
            if (cmd.Kind == DrawKind.Text)
            {
                if (string.IsNullOrEmpty(cmd.Text)) continue;
                var size = world ? cmd.Size.Y * ppu : cmd.Size.Y;
                // Text under half a pixel high is dropped; the test comes after scaling, so it
                // holds for world and screen text alike.
                if (size < 0.5f) continue;
                ops.Add(new Op
                {
                    Kind = OpKind.Text, Text = cmd.Text, Size = size, Align = cmd.Align,
                    Position = world ? new XnaVector2(hw + (cmd.Position.X - cx) * ppu, hh - (cmd.Position.Y - cy) * ppu) : new XnaVector2(cmd.Position.X, cmd.Position.Y),
                    Rotation = -cmd.Rotation * DegreesToRadians, Color = Premultiply(cmd.Color), OutlineColor = Premultiply(cmd.OutlineColor),
                    Outline = world ? cmd.Outline * ppu : cmd.Outline,
                    Face = cmd.Face, ShadowColor = Premultiply(cmd.ShadowColor), Shadow = world ? cmd.Shadow * ppu : cmd.Shadow,
                });
                continue;
            }
            var texture = white;
            var color = Premultiply(cmd.Color);
            Rectangle? source = null;
            if (cmd.Kind == DrawKind.Sprite && cmd.Texture >= 0)
            {
                if (!textures.TryGetValue(cmd.Texture, out var t))
                {
                    var file = Resources.Locate(TextureCatalog.PathOf(cmd.Texture), ".png");
                    // Colours are premultiplied on loading because the batches use AlphaBlend,
                    // which expects that.
                    textures[cmd.Texture] = t = file is null ? null : Texture2D.FromFile(device, file, DefaultColorProcessors.PremultiplyAlpha);
                }
                // A missing image shows as an opaque magenta block of the command's size, whatever
                // its tint.
                if (t is null) color = new Color(255, 0, 255);
                else
                {
                    texture = t;
                    var s = cmd.Source;
                    // A source covering the whole texture is left null, which SpriteBatch treats
                    // the same way.
                    if (!s.IsEmpty && (s.X != 0 || s.Y != 0 || s.Width != t.Width || s.Height != t.Height)) source = new Rectangle(s.X, s.Y, s.Width, s.Height);
                }
            }
            var sizeX = world ? cmd.Size.X * ppu : cmd.Size.X;
            var sizeY = world ? cmd.Size.Y * ppu : cmd.Size.Y;
            var w = MathF.Abs(sizeX);
            var h = MathF.Abs(sizeY);
            if (w == 0f || h == 0f) continue;
            var position = world ? new XnaVector2(hw + (cmd.Position.X - cx) * ppu, hh - (cmd.Position.Y - cy) * ppu) : new XnaVector2(cmd.Position.X, cmd.Position.Y);
            // World pivots count from the bottom and screen pivots from the top; from here on both
            // count from the top, so a world pivot of 0 becomes 1.
            var pivotY = world ? 1f - cmd.Pivot.Y : cmd.Pivot.Y;
            // A negative size mirrors the image, and the exclusive or lets it cancel an explicit
            // flip.
            var flipX = cmd.FlipX ^ (sizeX < 0f);
            var flipY = cmd.FlipY ^ (sizeY < 0f);
            // The sign turns because SpriteBatch rotates clockwise for positive radians.
            var rotation = -cmd.Rotation * DegreesToRadians;
            // A completely filled radial needs no wedge and goes on as an ordinary quad, which
            // does not break the batch.
            if (cmd.Fill == DrawFill.Radial360 && cmd.FillAmount < 1f)
            {
                ops.Add(new Op
                {
                    Kind = OpKind.Radial, Texture = texture, Source = source ?? new Rectangle(0, 0, texture.Width, texture.Height), Color = color,
                    Quad = new PlacedQuad { Position = position, Width = w, Height = h, PivotX = cmd.Pivot.X, PivotY = pivotY, Rotation = rotation, FlipX = flipX, FlipY = flipY },
                    FillAmount = cmd.FillAmount, FillOrigin = cmd.FillOrigin, FillClockwise = cmd.FillClockwise, Scissor = ScissorOf(clip, width, height),
                });
                continue;
            }
            float tx = source?.Width ?? texture.Width, ty = source?.Height ?? texture.Height;
            // Origin is in source pixels, before scaling. SpriteBatch flips the image but not the
            // origin, so the pivot is mirrored here: 0.25 on a flipped 40-pixel source gives 30.
            // Drawn 80 pixels wide, that source gets scale 2.
            ops.Add(new Op
            {
                Kind = OpKind.Quad, Texture = texture, Position = position, Source = source, Color = color, Rotation = rotation,
                Origin = new XnaVector2((flipX ? 1f - cmd.Pivot.X : cmd.Pivot.X) * tx, (flipY ? 1f - pivotY : pivotY) * ty),
                Scale = new XnaVector2(w / tx, h / ty),
                Effects = (flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None),
            });
        }
    }

    private static Rectangle? ScissorOf(RectInt? clip, int width, int height)
    {
        // Both a missing clip and an empty one mean unclipped.
        if (clip is not { IsEmpty: false } c) return null;
        var x0 = Math.Clamp(c.X, 0, width);
        var y0 = Math.Clamp(c.Y, 0, height);
        return new Rectangle(x0, y0, Math.Clamp(c.X + c.Width, 0, width) - x0, Math.Clamp(c.Y + c.Height, 0, height) - y0);
    }

    /// <summary>Makes the prepared calls into the current render target.</summary>
    public void Draw(int width, int height)
    {
        device.Clear(background);
        var begun = false;
        Rectangle? scissor = null;
        // The span lets each large record be read by reference instead of copied; the list must
        // not change size while it is in use.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ops);
        for (var i = 0; i < span.Length; i++)
        {
            ref readonly var op = ref span[i];
            switch (op.Kind)
            {
                case OpKind.Begin:
                    // Deferred sprites reach the device only at End, so the old batch must finish
                    // before the scissor rectangle changes.
                    if (begun) batch.End();
                    scissor = op.Scissor;
                    Begin(scissor);
                    begun = true;
                    break;
                case OpKind.Quad:
                    // A radial fill leaves the batch closed; it reopens under the clip last set.
                    if (!begun) { Begin(scissor); begun = true; }
                    batch.Draw(op.Texture, op.Position, op.Source, op.Color, op.Rotation, op.Origin, op.Scale, op.Effects, 0f);
                    break;
                case OpKind.Text:
                    if (!begun) { Begin(scissor); begun = true; }
                    text.Draw(batch, op.Text, op.Position, op.Size, op.Face, op.Align, op.Rotation, op.Color, op.OutlineColor, op.Outline,
                        op.ShadowColor, op.Shadow);
                    break;
                case OpKind.Radial:
                    // Ending the batch first puts the earlier sprites beneath the fill and keeps
                    // the draw order.
                    if (begun) batch.End();
                    begun = false;
                    // Only the state is chosen here; the rectangle itself is still on the device
                    // from the latest Begin operation.
                    radial.Draw(op.Texture, op.Source!.Value, in op.Quad, op.Color, op.FillAmount, op.FillOrigin, op.FillClockwise,
                        op.Scissor is null ? RasterizerState.CullNone : clipped, width, height);
                    break;
            }
        }
        if (begun) batch.End();
    }

    private void Begin(Rectangle? scissor)
    {
        if (scissor is { } s) device.ScissorRectangle = s;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            scissor is null ? RasterizerState.CullNone : clipped);
    }

    /// <summary>
    /// Integer division rounds down: a channel of 200 at alpha 128 becomes 100. Opaque colours skip
    /// the arithmetic, which would leave them unchanged.
    /// </summary>
    private static Color Premultiply(Rgba c) => c.A == 255
        ? new Color(c.R, c.G, c.B, c.A)
        : new Color((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);

    public void Dispose()
    {
        foreach (var t in textures.Values) t?.Dispose();
        radial.Dispose();
        white.Dispose();
        batch.Dispose();
        clipped.Dispose();
    }
}
