/*
 * Builds the offline earnings window as a tree of nodes and stores the parts that change in the
 * fields of OfflineUIForm. Build wraps one delegate in a form template; the delegate lays out the
 * window from top to bottom and calls Cell for the three statistic boxes. Captions are looked up
 * in LanguageManager while the delegate runs, and the figures start as "0" until something writes
 * to the form's fields. Offsets count from the window's centre with y pointing up, except for the
 * corner button.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Platform;
using IdleBrawler.Game.UI.Forms;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>
/// The offline earnings over the dimmed street: the title ribbon, a line on what happened, three cells (time
/// away, wave, enemies beaten), the gold cell with the upgrade's share under it, the "BtnGet" collect button with
/// its key hint and the "BtnClose" corner button.
/// </summary>
public static class OfflineUIFormTemplate
{
    public static readonly Vector2 WindowSize = new(1040f, 720f);
    private static readonly Vector2 CellSize = new(300f, 150f);

    public static Template Build() => FormTemplate<OfflineUIForm>(form =>
    {
        Dim(form.Transform, WindowDim);
        var window = Window(form.Transform, WindowSize, new(0f, -20f)).Transform;
        TitleRibbon(window, LanguageManager.GetTranslation("Offline_Title"), 620f, 50f);
        var line = Label(Centred(window, "Subtitle", new(0f, 236f), new(900f, 44f)), LanguageManager.GetTranslation("Offline_Subtitle"), 30f, Muted, outline: 2f);
        line.Wrap = false;

        // The time caption is discarded because its text is final here, while the wave and kills
        // captions go to the form beside their figures. Boxes 300 wide at steps of 330 leave gaps
        // of 30 and span 960 of the window's 1040.
        Text time, wave, kills;
        (_, time) = Cell(window, "Time", -330f, LanguageManager.GetTranslation("Offline_Time"));
        (form._wave_des, wave) = Cell(window, "Wave", 0f, LanguageManager.GetTranslation("Offline_Wave"));
        (form._kill_des, kills) = Cell(window, "Kills", 330f, LanguageManager.GetTranslation("Offline_Kills"));
        (form._time_value, form._wave_value, form._kill_value) = (time, wave, kills);
        // Shares its x with the time box and sits just below it: the box ends at 118 - 75 = 43 and
        // this line begins at 22 + 15 = 37. It is built visible.
        var capped = Centred(window, "Capped", new(-330f, 22f), new(320f, 30f));
        Label(capped, LanguageManager.GetTranslation("Offline_Capped"), 22f, Gold, outline: 1.5f);
        form._capped = capped.GameObject;

        form._coin_des = Label(Centred(window, "GoldCaption", new(0f, -14f), new(600f, 36f)), LanguageManager.GetTranslation("Offline_Gold"), 28f, Cream, outline: 2f);
        var cell = Centred(window, "Gold", new(0f, -104f), new(560f, 130f));
        Sliced(cell, Kit.UIArt.PanelInset);
        Picture(Centred(cell.Transform, "Icon", new(-190f, 0f), new(110f)), "UI/Icons/Reward/reward_gold");
        form._coin_value = Label(Centred(cell.Transform, "Amount", new(60f, 0f), new(380f, 110f)), "0", 68f, Gold, outline: 3f);
        // Starts empty, so the strip between the gold cell, ending at -169, and the button,
        // beginning at -204, stays blank until the form's text is set.
        form._bonus = Label(Centred(window, "Bonus", new(0f, -186f), new(560f, 30f)), "", 22f, Gold, outline: 1.5f);

        ColouredButton(Centred(window, OfflineUIForm.BtnGet, new(0f, -254f), new(340f, 100f)), "green", LanguageManager.GetTranslation("Offline_Collect"), 42f);
        Label(Centred(window, "KeyHint", new(0f, -320f), new(500f, 30f)), "Space / Enter", 22f, Muted, outline: 1.5f);
        CloseButton(Node(window, OfflineUIForm.BtnClose, TopRight, new(24f), new(80f)));
    });

    // a value box with its caption over the figure
    private static (Text Caption, Text Value) Cell(Transform window, string name, float x, string caption)
    {
        var cell = Centred(window, name, new(x, 118f), CellSize);
        Sliced(cell, Kit.UIArt.PanelInset);
        var des = Label(Centred(cell.Transform, "Caption", new(0f, 38f), new(CellSize.X - 30f, 34f)), caption, 24f, Muted, outline: 1.5f);
        var value = Label(Centred(cell.Transform, "Value", new(0f, -18f), new(CellSize.X - 30f, 64f)), "0", 46f, Cream, outline: 2.5f);
        return (des, value);
    }
}
