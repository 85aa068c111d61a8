using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.UI.Forms;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>The object tree of the GameOverUIForm form.</summary>
public static class GameOverUIFormTemplate
{
    public static Template Build() => new(nameof(GameOverUIForm), () =>
    {
        var go = new GameObject(nameof(GameOverUIForm));
        go.AddComponent<RectNode>().Stretch();
        go.AddComponent<GameOverUIForm>();
        return go;
    });
}
