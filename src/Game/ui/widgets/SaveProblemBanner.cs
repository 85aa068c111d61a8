using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>
/// The small banner on the main screen that tells the player progress cannot be saved, and why, while saves
/// fail: it comes up after a failed save and goes once a save succeeds. It follows the save manager's state
/// and redraws only when the cause changes. <see cref="SaveProblemBannerPart"/> builds it.
/// </summary>
public sealed class SaveProblemBanner : Component
{
    public const string Prefix = "Progress cannot be saved: ";

    /// <summary>Widest the plate grows, in canvas units; a longer text wraps onto a second line.</summary>
    public const float MaxWidth = 1240f, MinWidth = 420f;

    public const float LineHeight = 60f, TwoLineHeight = 96f;

    /// <summary>The plate (hidden while saving works), the text on it, and the room the icon and margins take beside the text.</summary>
    public RectNode? _plate;
    public Text? _text;
    public float sideRoom;

    private string? shown;
    private bool drawn;

    /// <summary>The reason shown, or null while the banner is down.</summary>
    public string? Reason => drawn ? shown : null;

    protected override void Start() => Refresh();

    // after the frame's updates, so a save that failed or worked in this frame shows in it
    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        var problem = SaveManager.Instance?.SaveProblem;
        if (drawn && problem == shown) return;
        drawn = true;
        shown = problem;
        _plate?.GameObject.SetActive(problem is not null);
        if (problem is null || _text is null || _plate is null) return;
        _text.Value = Prefix + problem;
        Fit(_plate, _text);
    }

    private void Fit(RectNode plate, Text text)
    {
        text.Wrap = false;
        var width = text.PreferredSize.X + sideRoom;
        if (width <= MaxWidth)
        {
            plate.SizeDelta = new Vector2(MathF.Max(width, MinWidth), LineHeight);
            return;
        }
        text.Wrap = true;
        plate.SizeDelta = new Vector2(MaxWidth, TwoLineHeight);
    }
}
