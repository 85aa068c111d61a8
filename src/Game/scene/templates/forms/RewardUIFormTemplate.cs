using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.UI.Forms;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>The object tree of the RewardUIForm form.</summary>
public static class RewardUIFormTemplate
{
    public static Template Build() => new(nameof(RewardUIForm), () =>
    {
        var go = new GameObject(nameof(RewardUIForm));
        go.AddComponent<RectNode>().Stretch();
        go.AddComponent<RewardUIForm>();
        return go;
    });
}
