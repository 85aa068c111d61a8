using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.UI.Forms;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Store;

/// <summary>The real game with the store screen a player opens from the main screen, and the player's presses on it.</summary>
internal sealed class StoreGame : IDisposable
{
    public BattleGame Game { get; }

    public StoreGame(Action<DataBaseSave>? prepare = null, int? startWave = null)
    {
        Game = new BattleGame(seed: 3, startWave: startWave, prepare: prepare);
        Game.UntilRunStarts();
    }

    public static UIManager UI => UIManager.Instance!;
    public static DataBaseSave Save => DataBaseSave.Instance;
    public static MainUIForm Main => (MainUIForm)UI._DicALLUIForms[UIConst.MAIN_UIFORM];
    public static StoreUIForm? Form => UI._DicALLUIForms.TryGetValue(UIConst.STORE_UIFORM, out var f) ? (StoreUIForm)f : null;
    public static bool Shown => UI.IsUIFormShown(UIConst.STORE_UIFORM);

    /// <summary>Opens the screen as a player does: a click on the store button, or its key.</summary>
    public void Open(string how = "pointer")
    {
        if (how == "pointer") Click(Main.Transform, MainUIForm.BtnStore);
        else Key(Enum.Parse<Key>(how));
        Game.Frames(3);
    }

    public void Close() => Click(Form!.Transform, StoreUIForm.BtnClose);

    public void Tab(string button) => Click(Form!.Transform, button);

    public T Row<T>(int index) where T : Component => Form!.Row<T>(index) ?? throw new InvalidOperationException($"no {typeof(T).Name} {index}");

    /// <summary>The wave reward row of the milestone at <paramref name="turn"/>.</summary>
    public static PanelWaveRewardItem RewardRow(int turn)
    {
        var content = Form!._panel_waveReward_content!.Transform;
        for (var i = 0; i < content.ChildCount; i++)
            if (content.GetChild(i).GameObject.GetComponent<PanelWaveRewardItem>() is { _turnReward.Turn: var t } row && t == turn) return row;
        throw new InvalidOperationException($"no reward row for wave {turn}");
    }

    /// <summary>A pointer click at the middle of the named button under <paramref name="root"/>, where it is drawn.</summary>
    public void Click(Transform root, string button)
    {
        var node = UINodeHelper.FindTheChildNode(root, button)!.GameObject.GetComponent<RectNode>()!;
        Game.ClickAt(node.ScreenRect.Center);
        Game.Frames(3);
    }

    public void Key(Key key)
    {
        Input.PressKey(key);
        Game.Frames(3);
    }

    public static bool Selected(string tab) =>
        UINodeHelper.FindTheChildNode(Form!._btn_root!.GameObject, tab)!.Find(StoreUIForm.SelectName)!.GameObject.ActiveSelf;

    public void Dispose() => Game.Dispose();
}
