using IdleBrawler.Engine;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Scenes;

/// <summary>
/// Opens one screen over the main screen as soon as the run has started, the way its main-screen button
/// would (the game pauses under it): for screenshots and for trying one screen.
/// </summary>
public sealed class OpenFormAtStart : Component
{
    /// <summary>The screens a player opens from the main screen, by the names the form path file uses.</summary>
    public static readonly IReadOnlyList<string> Screens =
    [
        UIConst.PLAYER_INFO_UIFORM, UIConst.EQUIPMENT_UIFORM, UIConst.PROP_UIFORM, UIConst.PARTNER_UIFORM,
        UIConst.STORE_UIFORM, UIConst.SETTING_UIFORM,
        // opened from the store; on its own for screenshots and for trying a reincarnation
        UIConst.BACK_UIFORM,
    ];

    public string Form = "";

    protected override void Update()
    {
        if (WorldManager.Instance is not { gameState: GameState.GameRun }) return;
        if (Runtime.Current?.Scene.FindObjectOfType<MainUIForm>() is not { } main) return;
        // the offline earnings come first: the screen opens once they are collected
        if (UIManager.Instance?.IsUIFormShown(UIConst.OFFLINE_UIFORM) == true) return;
        main.OpenUIForm(Form);
        Destroy(GameObject);
    }
}
