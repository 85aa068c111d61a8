using UIFW;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>The partners screen, opened from the main screen's partner button: who fights beside the hero one day. Closing it resumes the game.</summary>
public sealed class PartnerUIForm : BaseUIForm
{
    public const string BtnClose = "BtnClose";

    protected override void Awake() => RigisterButtonObjectEvent(BtnClose, _ => CloseUIForm());
}
