/*
 * Builds the reward window as a Template, storing in the RewardUIForm the ribbon, the texts and
 * one reward cell so the form can fill them when it opens. The cell gets its own PanelRewardItem,
 * which is appended to the form's item list. The two buttons are not stored; they carry the names
 * the form defines for them.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Scenes.Templates.Kit;
using IdleBrawler.Game.UI.Forms;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>
/// The reward window over the dimmed battle: the title ribbon, the wave won, the gold cell (icon and amount),
/// the "BtnGet" collect button and the "BtnClose" corner button.
/// </summary>
public static class RewardUIFormTemplate
{
    public static readonly Vector2 WindowSize = new(780f, 540f);

    public static Template Build() => FormTemplate<RewardUIForm>(form =>
    {
        Dim(form.Transform, WindowDim);
        var window = Window(form.Transform, WindowSize, new(0f, -20f)).Transform;
        (form._title_ribbon, form._title) =
            TitleRibbon(window, RewardUIForm.MonsterTitle, form.monsterRibbonWidth, RewardUIForm.MonsterTitleSize);
        form._subtitle = Label(Centred(window, "Subtitle", new(0f, 160f), new(700f, 44f)), "", 30f, Muted, outline: 2f);

        // Centred offsets grow upwards: the cell spans -70 to 110, between the subtitle's lower
        // edge at 138 and the button's top at -108.
        var cell = Centred(window, "RewardItem", new(0f, 20f), new(480f, 180f));
        Sliced(cell, UIArt.PanelInset);
        var item = cell.GameObject.AddComponent<PanelRewardItem>();
        item._icon = Picture(Centred(cell.Transform, "Icon", new(-150f, 0f), new(136f)), "UI/Icons/Reward/reward_gold");
        item._title = DisplayLabel(Centred(cell.Transform, "Amount", new(70f, 0f), new(300f, 120f)), "0", 72f, Gold);
        // Needs a list that the form has already created; one cell is added per build.
        form._reward_item_list.Add(item);

        ColouredButton(Centred(window, RewardUIForm.BtnGet, new(0f, -160f), new(340f, 104f)), "green", "Collect", 42f);
        Label(Centred(window, "KeyHint", new(0f, -232f), new(500f, 32f)), "Space / Enter", 22f, Muted, outline: 1.5f);
        CloseButton(Node(window, RewardUIForm.BtnClose, TopRight, new(24f), new(80f)));
    });
}
