using IdleBrawler.Engine.UI;
using UIFW;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>
/// A key that stands for a button presses that button: the handler bound to it runs, exactly as for a click
/// of the pointer, and a hidden or switched-off button ignores the key as it would the pointer.
/// </summary>
internal static class FormButtonClick
{
    /// <summary>Clicks the form's descendant named <paramref name="buttonName"/>; false when it cannot be clicked.</summary>
    public static bool Click(BaseUIForm form, string buttonName)
    {
        var node = UINodeHelper.FindTheChildNode(form.GameObject, buttonName);
        if (node is null || !node.GameObject.ActiveInHierarchy) return false;
        if (node.GameObject.GetComponent<Button>() is { } button && !button.IsInteractable()) return false;
        var handler = node.GameObject.GetComponent<EventTriggerListener>()?.onClick;
        if (handler is null) return false;
        handler(node.GameObject);
        return true;
    }
}
