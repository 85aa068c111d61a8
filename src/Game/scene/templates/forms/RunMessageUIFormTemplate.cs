using IdleBrawler.Engine;
using IdleBrawler.Game.UI.Forms;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>The run message form: its root over the canvas and nothing on it, so the street stays in view and takes the presses.</summary>
public static class RunMessageUIFormTemplate
{
    public static Template Build() => FormTemplate<RunMessageUIForm>(_ => { });
}
