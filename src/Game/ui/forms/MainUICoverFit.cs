using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>
/// Keeps a full-screen picture covering its parent at any window shape without stretching it: it grows until
/// both sides are covered, is centred across and cut at the sides, and sits on the bottom edge so the picture's
/// dark foot (where the loading bar is) stays on screen; only a window wider than the picture cuts its top.
/// </summary>
public sealed class MainUICoverFit : Component
{
    public Image? picture;

    protected override void Awake()
    {
        if (GetComponent<RectNode>() is { } node)
        {
            node.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
            node.Pivot = new Vector2(0.5f, 0f);
            node.AnchoredPosition = Vector2.Zero;
        }
        Fit();
    }

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        var image = picture ?? GetComponent<Image>();
        var node = GetComponent<RectNode>();
        if (image?.ActiveSprite is not { } sprite || node is null || Transform.Parent?.GameObject.GetComponent<RectNode>() is not { } parent) return;
        var room = parent.Size;
        var art = sprite.PixelSize;
        if (room.X <= 0f || room.Y <= 0f || art.X <= 0f || art.Y <= 0f) return;
        var k = MathF.Max(room.X / art.X, room.Y / art.Y);
        node.SizeDelta = art * k;
    }
}
