using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.UI.Forms;
using static IdleBrawler.Game.Scenes.Templates.Forms.FormWindowParts;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>
/// The reward window over the dimmed battle: the title ribbon, the wave won, the gold cell (icon and amount),
/// the "BtnGet" collect button and the "BtnClose" corner button.
/// </summary>
public static class RewardUIFormTemplate
{
    public static readonly Vector2 WindowSize = new(780f, 540f);

    public static Template Build() => new(nameof(RewardUIForm), () =>
    {
        var go = Root(nameof(RewardUIForm));
        var form = go.AddComponent<RewardUIForm>();
        Dim(go.Transform, new Rgba(8, 10, 26, 176));

        var window = Window(go.Transform, WindowSize, new Vector2(0f, -20f)).Transform;
        var (ribbon, title) = Ribbon(window, RewardUIForm.MonsterTitle, form.monsterRibbonWidth, RewardUIForm.MonsterTitleSize);
        form._title_ribbon = ribbon;
        form._title = title;
        form._subtitle = TextAt(window, "Subtitle", new Vector2(0f, 160f), new Vector2(700f, 44f), "", 30f, Muted);

        var cell = Well(window, "RewardItem", new Vector2(0f, 20f), new Vector2(480f, 180f));
        var item = cell.GameObject.AddComponent<PanelRewardItem>();
        item._icon = Picture(Centred(cell.Transform, "Icon", new Vector2(-150f, 0f), new Vector2(136f, 136f)), "UI/Icons/Reward/reward_gold");
        item._title = Label(Centred(cell.Transform, "Amount", new Vector2(70f, 0f), new Vector2(300f, 120f)), "0", 72f, Gold, 3f);
        form._reward_item_list.Add(item);

        ColouredButton(window, RewardUIForm.BtnGet, "green", new Vector2(0f, -160f), new Vector2(340f, 104f), "Collect", 42f);
        TextAt(window, "KeyHint", new Vector2(0f, -232f), new Vector2(500f, 32f), "Space / Enter", 22f, Muted, 1.5f);
        CloseButton(window, RewardUIForm.BtnClose);
        return go;
    });
}
