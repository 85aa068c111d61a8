using UIFW;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>
/// A key that stands for a button presses that button through the framework's one click path, exactly as the
/// pointer would: a hidden form, a hidden or switched-off button ignores the key as it would the pointer.
/// </summary>
internal static class FormButtonClick
{
    /// <summary>Clicks the shown form's descendant named <paramref name="buttonName"/>; false when it cannot be clicked.</summary>
    public static bool Click(BaseUIForm form, string buttonName) =>
        UIManager.Instance?.ShownButton(form.FormName, buttonName) is { } button && EventTriggerListener.Click(button);
}
