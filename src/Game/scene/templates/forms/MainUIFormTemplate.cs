using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.UI.Forms;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>The object tree of the MainUIForm form.</summary>
public static class MainUIFormTemplate
{
    public static Template Build() => new(nameof(MainUIForm), () =>
    {
        var go = new GameObject(nameof(MainUIForm));
        go.AddComponent<RectNode>().Stretch();
        go.AddComponent<MainUIForm>();
        return go;
    });
}
