using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.UI.Forms;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Forms;

/// <summary>What the reward and game-over tests ask of the running game: its two forms, their texts, and a player's ways to press a button.</summary>
internal static class FormsGame
{
    public static UIManager UI => UIManager.Instance!;

    public static RewardUIForm? Reward => Loaded<RewardUIForm>(UIConst.REWARD_UIFORM);
    public static GameOverUIForm? GameOver => Loaded<GameOverUIForm>(UIConst.GAMEOVER_UIFORM);

    public static bool RewardShown => UI.IsUIFormShown(UIConst.REWARD_UIFORM);
    public static bool GameOverShown => UI.IsUIFormShown(UIConst.GAMEOVER_UIFORM);

    private static T? Loaded<T>(string name) where T : BaseUIForm =>
        UI._DicALLUIForms.TryGetValue(name, out var f) ? (T)f : null;

    public static string RewardAmount => Reward!._reward_item_list[0]._title!.Value!;
    public static string CountdownText => GameOver!._time!.Value!;

    public static RectNode Node(BaseUIForm form, string child) =>
        UINodeHelper.FindTheChildNode(form.GameObject, child)!.GameObject.GetComponent<RectNode>()!;

    /// <summary>A player's press of a form's button: "pointer" clicks its middle on screen; a key name presses that key.</summary>
    public static void Press(BattleGame game, BaseUIForm form, string button, string how)
    {
        if (how == "pointer")
        {
            game.ClickAt(Node(form, button).ScreenRect.Center);
            game.Frames(2);
        }
        else
        {
            Input.PressKey(Enum.Parse<Key>(how));
            game.Frames(1);
        }
    }

    public static Vector2 ScreenSize => new(Screen.Width, Screen.Height);
}
