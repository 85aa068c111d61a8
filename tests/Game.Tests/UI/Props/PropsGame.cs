using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.UI.Forms;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Props;

/// <summary>The real game with the props screen a player opens from the main screen, and the player's presses on it.</summary>
internal sealed class PropsGame : IDisposable
{
    public const int Fury = 1001, Greed = 1004;

    public BattleGame Game { get; }

    /// <summary>
    /// A started run with <paramref name="diamonds"/> to spend. With <paramref name="scrollSeconds"/> every scroll
    /// lasts that long instead of minutes, so a test sees effects end.
    /// </summary>
    public PropsGame(long diamonds = 0, int? scrollSeconds = null, Action<DataBaseSave>? prepare = null)
    {
        Game = new BattleGame(seed: 3, prepare: r =>
        {
            r.gameDiamond = diamonds;
            prepare?.Invoke(r);
        });
        Game.UntilRunStarts();
        if (scrollSeconds is { } s)
        {
            DataManager.Instance.ScrollDataList = DataManager.Instance.ScrollDataList
                .Select(row => new ScrollData
                {
                    id = row.id, ScrollName = row.ScrollName, ScrollDes = row.ScrollDes, ScrollType = row.ScrollType,
                    ScrollValue = row.ScrollValue, ScrollTime = s, ScrollCost = row.ScrollCost, ScrollIcon = row.ScrollIcon,
                })
                .ToList();
        }
    }

    public static UIManager UI => UIManager.Instance!;
    public static ItemManager Items => ItemManager.Instance!;
    public static DataBaseSave Save => DataBaseSave.Instance;
    public static MainUIForm Main => (MainUIForm)UI._DicALLUIForms[UIConst.MAIN_UIFORM];
    public static PropUIForm? Form => UI._DicALLUIForms.TryGetValue(UIConst.PROP_UIFORM, out var f) ? (PropUIForm)f : null;
    public static bool Shown => UI.IsUIFormShown(UIConst.PROP_UIFORM);

    public ScrollItem Row(int id) => Form!.RowOf(id) ?? throw new InvalidOperationException($"no row of scroll {id} on the page shown");

    /// <summary>Opens the screen as a player does: a click on the Props button, or its key.</summary>
    public void Open(string how = "pointer")
    {
        if (how == "pointer") Click(Main.Transform, MainUIForm.BtnProp);
        else Key(Enum.Parse<Key>(how));
        // the list lays out its new rows in the frames after it shows; no player clicks sooner
        Game.Frames(3);
    }

    /// <summary>Closes the screen by its close button or by Escape.</summary>
    public void Close(string how = "pointer")
    {
        if (how == "pointer") Click(Form!.Transform, PropUIForm.BtnClose);
        else Key(Engine.Key.Escape);
    }

    public void Buy(int id) => Click(Row(id).Transform, ScrollItem.BtnBuy);
    public void Use(int id) => Click(Row(id).Transform, ScrollItem.BtnUse);

    /// <summary>A pointer click at the middle of the named button under <paramref name="root"/>, where it is drawn.</summary>
    public void Click(Transform root, string button)
    {
        var node = UINodeHelper.FindTheChildNode(root, button)!.GameObject.GetComponent<RectNode>()!;
        Game.ClickAt(node.ScreenRect.Center);
        Game.Frames(2);
    }

    public void Key(Key key)
    {
        Input.PressKey(key);
        // a page switch lays its rows out over the next frames; no player presses again sooner
        Game.Frames(3);
    }

    public void Dispose() => Game.Dispose();
}
