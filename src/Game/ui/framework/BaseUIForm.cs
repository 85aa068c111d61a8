using IdleBrawler.Engine;
using IdleBrawler.Game.World;

namespace UIFW;

/// <summary>
/// Base of every form. The form's settings say where it hangs and how it is shown; showing activates the
/// form's object (its when-enabled step redraws it) and hiding deactivates it. A form listens to the event bus
/// with <c>this.Listen(name, handler)</c> in its Awake; the listener is taken back when the form is destroyed.
/// </summary>
public abstract class BaseUIForm : Component
{
    private UIType _CurrentUIType = new();

    public UIType CurrentUIType
    {
        get => _CurrentUIType;
        set => _CurrentUIType = value;
    }

    /// <summary>Shows the form; a pop-up form brings the mask in its look.</summary>
    public virtual void Display() => Show();

    /// <summary>Hides the form; a pop-up form takes the mask away.</summary>
    public virtual void Hiding()
    {
        if (!this.IsAlive()) return;
        GameObject.SetActive(false);
        if (_CurrentUIType.UIForms_Type == UIFormType.PopUp) UIMaskMgr.Instance?.CancelMaskWindow();
    }

    /// <summary>Shows the form again after the form over it closed.</summary>
    public virtual void Redisplay() => Show();

    /// <summary>Stays visible under the form that covers it.</summary>
    public virtual void Freeze()
    {
        if (this.IsAlive()) GameObject.SetActive(true);
    }

    private void Show()
    {
        if (!this.IsAlive()) return;
        GameObject.SetActive(true);
        if (_CurrentUIType.UIForms_Type == UIFormType.PopUp) UIMaskMgr.Instance?.SetMaskWindow(GameObject, _CurrentUIType.UIForm_LucencyType);
    }

    /// <summary>
    /// Binds <paramref name="delHandle"/> as the click handler of the descendant named <paramref name="buttonName"/>
    /// (the first found, a direct child before anything deeper); the handler is given the button's object.
    /// A later binding replaces the earlier one; a name that matches no descendant binds nothing.
    /// </summary>
    public void RigisterButtonObjectEvent(string buttonName, VoidDelegate delHandle)
    {
        var button = UINodeHelper.FindTheChildNode(GameObject, buttonName);
        if (button is null) return;
        EventTriggerListener.Get(button.GameObject).onClick = delHandle;
    }

    /// <summary>
    /// Shows another form over this one and pauses the game. A form that could not be shown pauses nothing: the
    /// game would stand still with nothing on screen to resume it.
    /// </summary>
    public void OpenUIForm(string uiFormName)
    {
        var ui = UIManager.Instance;
        ui?.ShowUIForms(uiFormName);
        if (ui?.IsUIFormShown(uiFormName) == true) WorldManager.Instance?.GamePause(true);
    }

    /// <summary>
    /// Closes this form and resumes the game, except for the reincarnation form, which is opened over the store
    /// and leaves the pause to it.
    /// </summary>
    public void CloseUIForm()
    {
        var name = FormName;
        UIManager.Instance?.CloseUIForms(name);
        if (name != UIConst.BACK_UIFORM) WorldManager.Instance?.GamePause(false);
    }

    /// <summary>The name the form is known by: its class name, without any namespace.</summary>
    public string FormName => GetType().Name;
}
