using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.UI.Forms;
using UIFW;
using static IdleBrawler.Game.Tests.UI.Hud.Hud;

namespace IdleBrawler.Game.Tests.UI.PlayerInfo;

/// <summary>What the hero-screen tests ask of the running game: the screen, its rows, and a player's way in and presses.</summary>
internal static class HeroScreen
{
    public static PlayerInfoUIForm Info => (PlayerInfoUIForm)UIManager.Instance!._DicALLUIForms[UIConst.PLAYER_INFO_UIFORM];
    public static bool Shown => UIManager.Instance!.IsUIFormShown(UIConst.PLAYER_INFO_UIFORM);

    /// <summary>A game whose record has the hero at <paramref name="level"/> and the two slots as given, fighting.</summary>
    public static BattleGame Fighting(int level, int slot0 = 0, int slot1 = 0, int lastEquip = 0, Action<DataBaseSave>? more = null)
    {
        var game = new BattleGame(seed: 1, prepare: r =>
        {
            r.heroSave.heroLevel = level;
            r.skillSave.skillSlot0 = slot0;
            r.skillSave.skillSlot1 = slot1;
            r.skillSave.lastEquip = lastEquip;
            more?.Invoke(r);
        });
        UntilFighting(game);
        return game;
    }

    /// <summary>Opens the screen with the main screen's Hero button, pressed where it is drawn.</summary>
    public static void Open(BattleGame game)
    {
        Click(game, MainUIForm.BtnPlayerInfo);
        Assert.True(Shown, "the hero screen did not open");
        // the canvas places the new rows for the pointer in the frame after the screen came up
        game.Frames(1);
    }

    public static IReadOnlyList<PanelPowerItem> SkillRows => Rows<PanelPowerItem>(Info._power_content!);
    public static IReadOnlyList<PanelSpecialAtkItem> SpecialRows => Rows<PanelSpecialAtkItem>(Info._specialAtk_content!);
    public static IReadOnlyList<PanelPropertyItem> StatRows => Rows<PanelPropertyItem>(Info._property_root!);

    private static List<T> Rows<T>(RectNode content) where T : Component =>
        Enumerable.Range(0, content.Transform.ChildCount).Select(i => content.Transform.GetChild(i).GameObject.GetComponent<T>()!).ToList();

    public static PanelPowerItem SkillRow(int id) => SkillRows.Single(r => r._skillData!.id == id);

    /// <summary>A press on the middle of a drawn control, as a player's click; it lands two frames later.</summary>
    public static void ClickOn(BattleGame game, GameObject control)
    {
        game.ClickAt(control.GetComponent<RectNode>()!.ScreenRect.Center);
        game.Frames(2);
    }

    public static void ClickTab(BattleGame game, string tab) => ClickOn(game, Part(tab));

    public static GameObject Part(string name) => UINodeHelper.FindTheChildNode(Info.GameObject, name)!.GameObject;

    /// <summary>Which tab buttons show their "select" mark.</summary>
    public static bool[] Selected() => PlayerInfoUIForm.TabButtons.Select(b => Part(b).ShowsSelect()).ToArray();

    private static bool ShowsSelect(this GameObject tab) => tab.Transform.Find(PlayerInfoUIForm.SelectName)!.GameObject.ActiveSelf;

    /// <summary>Which pages show.</summary>
    public static bool[] Pages() =>
        Enumerable.Range(0, Info._panel_root!.Transform.ChildCount).Select(i => Info._panel_root.Transform.GetChild(i).GameObject.ActiveSelf).ToArray();

    public static (int, int) Slots => (DataBaseSave.Instance.skillSave.skillSlot0, DataBaseSave.Instance.skillSave.skillSlot1);
}
