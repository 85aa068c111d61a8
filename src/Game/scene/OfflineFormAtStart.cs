using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Scenes;

/// <summary>
/// Shows the offline earnings as soon as the first run has started, over the main screen, the game paused
/// under them, when the save is old enough to have earned anything; then it goes away.
/// </summary>
public sealed class OfflineFormAtStart : Component
{
    protected override void Update()
    {
        if (SaveManager.Instance is not { } save || save.OfflineAway <= TimeSpan.Zero)
        {
            Destroy(GameObject);
            return;
        }
        if (WorldManager.Instance is not { gameState: GameState.GameRun }) return;
        if (Runtime.Current?.Scene.FindObjectOfType<MainUIForm>() is not { } main) return;
        main.OpenUIForm(UIConst.OFFLINE_UIFORM);
        Destroy(GameObject);
    }
}
