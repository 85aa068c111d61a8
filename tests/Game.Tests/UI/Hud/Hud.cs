using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.UI.Forms;
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Hud;

/// <summary>What the main-screen tests ask of the running game: the form, its parts by name, and a player's press of a button.</summary>
internal static class Hud
{
    public static MainUIForm Form => (MainUIForm)UIManager.Instance!._DicALLUIForms[UIConst.MAIN_UIFORM];

    public static GameObject Part(string name) => UINodeHelper.FindTheChildNode(Form.GameObject, name)!.GameObject;

    public static RectNode Node(string name) => Part(name).GetComponent<RectNode>()!;

    public static MainUISkillItem Slot(int index) => index == 0 ? Form._bottom_Skill0! : Form._bottom_Skill1!;

    /// <summary>A click at the middle of the button's place on screen, as a player makes it; the click lands two frames later.</summary>
    public static void Click(BattleGame game, string button)
    {
        game.ClickAt(Node(button).ScreenRect.Center);
        game.Frames(2);
    }

    /// <summary>Runs until the first run has begun and its hero has taken his first step, as a player would find him.</summary>
    public static void UntilFighting(BattleGame game)
    {
        game.UntilRunStarts();
        game.Frames(2);
    }

    /// <summary>A key pressed in the next frame and let go in the one after.</summary>
    public static void Press(BattleGame game, Key key)
    {
        Input.PressKey(key);
        game.Frames(2);
    }

    /// <summary>Bar widths in waves (a fifth of a bar each).</summary>
    public static float[] BarWaves() => Form._bottom_progress_barList.Select(b => b.SizeDelta.X / Form.everySegmentWidth).ToArray();

    public static bool[] Marks() =>
        Enumerable.Range(0, Form._bottom_progress_icon!.Transform.ChildCount)
            .Select(j => Form._bottom_progress_icon.Transform.GetChild(j).Find(MainUIForm.MarkName)!.GameObject.ActiveSelf).ToArray();

    public static Vector2 ScreenSize => new(Screen.Width, Screen.Height);
}
