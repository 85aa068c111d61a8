using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.Scenes.Templates.Kit;

/// <summary>
/// The nine-sliced pieces of content/UI with the borders its README lists, and the looks of the buttons.
/// Borders are written here as the README writes them, so the two read side by side.
/// </summary>
public static class UIArt
{
    /// <summary>Nine-slice borders in the README's order: left, top, right, bottom.</summary>
    public static SliceBorder Ltrb(int left, int top, int right, int bottom) => new(left, bottom, right, top);

    public static readonly SlicedArt PanelMain = new("UI/Common/panel_main", Ltrb(40, 40, 40, 40));
    public static readonly SlicedArt PanelInset = new("UI/Common/panel_inset", Ltrb(28, 28, 28, 28));
    public static readonly SlicedArt PanelRow = new("UI/Common/panel_row", Ltrb(32, 30, 30, 30));
    public static readonly SlicedArt PanelHeader = new("UI/Common/panel_header", Ltrb(80, 0, 80, 0));
    public static readonly SlicedArt Plate = new("UI/Common/plate", Ltrb(24, 0, 24, 0));
    public static readonly SlicedArt SwitchOn = new("UI/Common/switch_on", Ltrb(28, 0, 28, 0));
    public static readonly SlicedArt SwitchOff = new("UI/Common/switch_off", Ltrb(28, 0, 28, 0));
    public static readonly SlicedArt TabNormal = new("UI/Tabs/tab_normal", Ltrb(24, 24, 24, 8));
    public static readonly SlicedArt TabSelected = new("UI/Tabs/tab_selected", Ltrb(24, 24, 24, 12));
    public static readonly SlicedArt BarFrame = new("UI/Bars/bar_frame", Ltrb(18, 18, 18, 18));
    public static readonly SlicedArt HpFrame = new("UI/Bars/hp_frame", Ltrb(6, 6, 6, 6));

    /// <summary>The veil over a locked row, rounded like the row card.</summary>
    public static readonly SlicedArt LockCover = new("UI/Common/lock_cover", Ltrb(32, 30, 30, 30));
    /// <summary>The gold frame over the settings row the keys act on, rounded like the row card.</summary>
    public static readonly SlicedArt RowSelected = new("UI/Common/row_selected", Ltrb(32, 30, 30, 30));
    /// <summary>The green pill that stands for a skill already in a slot.</summary>
    public static readonly SlicedArt UsedBadge = new("UI/Common/badge_used", Ltrb(32, 0, 32, 0));
    public const float UsedBadgeHeight = 64f;

    /// <summary>Native heights of the pieces whose ends scale with the height they are drawn at.</summary>
    public const float PanelHeaderHeight = 80f, PlateHeight = 48f;

    /// <summary>The fill of <see cref="BarFrame"/>: "exp", "wave", "loading" or "task".</summary>
    public static SlicedArt BarFill(string kind) => new("UI/Bars/bar_fill_" + kind, Ltrb(12, 12, 12, 12));

    /// <summary>The fill of <see cref="HpFrame"/>: "hero", "enemy" or "white" (for a tint of one's own).</summary>
    public static SlicedArt HpFill(string kind) => new("UI/Bars/hp_fill_" + kind, Ltrb(5, 5, 5, 5));

    /// <summary>A chunky button: colour primary, secondary, danger, gold or green; look normal, hover, pressed or disabled.</summary>
    public static SlicedArt Button(string colour, string look) => new($"UI/Buttons/btn_{colour}_{look}", Ltrb(28, 24, 28, 32));

    /// <summary>The round gold-rimmed button behind a menu icon, drawn whole: look normal, hover, pressed or disabled.</summary>
    public static Sprite RoundButton(string look) => Sprite.Load("UI/Buttons/btn_round_" + look);

    /// <summary>The red close button, drawn whole: look normal or pressed.</summary>
    public static Sprite CloseButton(string look) => Sprite.Load("UI/Buttons/btn_close_" + look);
}
