using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.UI.Forms;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Reborn;

/// <summary>
/// The real game, headless, from the save of a strong hero who has reached wave 40 (level 40, cloth and pants at
/// level 30, the hat at level 3, gold and a few reincarnation coins), with the reincarnation form and a player's
/// presses on it.
/// </summary>
internal sealed class RebornGame : IDisposable
{
    public const int Wave = 40, HeroLevel = 40, Gold = 123456, Coins = 7;

    public BattleGame Game { get; }

    public RebornGame(int seed = 3, Action<DataBaseSave>? prepare = null)
    {
        Game = new BattleGame(seed, startWave: Wave, prepare: r =>
        {
            StrongHero(r);
            prepare?.Invoke(r);
        });
        Game.UntilRunStarts();
    }

    /// <summary>What a player has after forty waves of play: levels and gold, and strong gear.</summary>
    public static void StrongHero(DataBaseSave r)
    {
        r.heroSave.heroLevel = HeroLevel;
        r.gameCoin = Gold;
        r.reincarnCoin = Coins;
        foreach (var (map, level) in new[] { (r.clothDic, 30), (r.pantsDic, 30), (r.hatDic, 3) })
            foreach (var piece in map.Values)
                if (piece.isEquip) piece.equipLevel = level;
        r.heroSave.heroHPLevel = 30;
        r.heroSave.heroATKLevel = 30;
        r.heroSave.heroINTLevel = 3;
    }

    public static UIManager Manager => UIManager.Instance!;

    /// <summary>
    /// The hero falls at the wave he is at, and the game-over countdown starts the run there again;
    /// <paramref name="everyFrame"/> runs before each frame (a rule watching the game).
    /// </summary>
    public void Fall(Action? everyFrame = null)
    {
        var falls = Save.heroSave.heroDeadNum;
        // a hero just made takes his first frames before he can be hit
        Game.Frames(2);
        Game.Until(() =>
        {
            everyFrame?.Invoke();
            if (BattleGame.Hero is { IsDeath: false } hero) hero.OnDamage(hero.Defence + hero.Health + 1f);
            return Save.heroSave.heroDeadNum > falls;
        }, 5, "the hero to fall");
        Game.Until(() => { everyFrame?.Invoke(); return Manager.IsUIFormShown(UIConst.GAMEOVER_UIFORM); }, 10, "the game-over screen");
        Game.Until(() => { everyFrame?.Invoke(); return !Manager.IsUIFormShown(UIConst.GAMEOVER_UIFORM); }, 10, "the run to start again");
    }
    public static DataBaseSave Save => DataBaseSave.Instance;
    public static MainUIForm Main => (MainUIForm)Manager._DicALLUIForms[UIConst.MAIN_UIFORM];
    public static BackUIForm? Form => Manager._DicALLUIForms.TryGetValue(UIConst.BACK_UIFORM, out var f) ? (BackUIForm)f : null;
    public static bool Shown => Manager.IsUIFormShown(UIConst.BACK_UIFORM);

    /// <summary>Opens the form as the store's entry does, over the paused game.</summary>
    public void Open()
    {
        Main.OpenUIForm(UIConst.BACK_UIFORM);
        Game.Frames(2);
    }

    public static StoreUIForm? Store => Manager._DicALLUIForms.TryGetValue(UIConst.STORE_UIFORM, out var f) ? (StoreUIForm)f : null;
    public static bool StoreShown => Manager.IsUIFormShown(UIConst.STORE_UIFORM);

    /// <summary>Opens the form as a player does: the main screen's Store, the store's Reborn tab, its entry to the form.</summary>
    public void OpenThroughStore()
    {
        Click(Main.Transform, MainUIForm.BtnStore);
        Click(Store!.Transform, StoreUIForm.BtnReborn);
        Click(Store.Transform, StoreUIForm.BtnOpenBack);
    }

    /// <summary>A pointer click at the middle of the named button under <paramref name="root"/>, where it is drawn.</summary>
    public void Click(Transform root, string button)
    {
        var node = UINodeHelper.FindTheChildNode(root, button)!.GameObject.GetComponent<RectNode>()!;
        Game.ClickAt(node.ScreenRect.Center);
        // a screen lays its rows out over the frames after it shows; no player clicks sooner
        Game.Frames(3);
    }

    /// <summary>The form's button where it is drawn.</summary>
    public static RectNode Button(string name) => UINodeHelper.FindTheChildNode(Form!.GameObject, name)!.GameObject.GetComponent<RectNode>()!;

    /// <summary>A press of a form button: "pointer" clicks its middle; a key name presses that key.</summary>
    public void Press(string button, string how)
    {
        if (how == "pointer") Game.ClickAt(Button(button).ScreenRect.Center);
        else Input.PressKey(Enum.Parse<Key>(how));
        Game.Frames(2);
    }

    public void Dispose() => Game.Dispose();
}
