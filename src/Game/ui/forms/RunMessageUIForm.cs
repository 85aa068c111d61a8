using UIFW;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>
/// A form with nothing on it, kept so every form of the form path file can be shown: a message laid over the
/// run would hang under it. It takes no pointer presses and pauses nothing.
/// </summary>
public sealed class RunMessageUIForm : BaseUIForm
{
}
