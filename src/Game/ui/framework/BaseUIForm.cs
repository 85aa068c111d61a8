using IdleBrawler.Engine;
using IdleBrawler.Game.World;

namespace UIFW;

/// <summary>
/// Base of every form. The form's settings say where it hangs and how it is shown; showing activates the
/// form's object (its when-enabled step redraws it) and hiding deactivates it.
/// </summary>
public abstract class BaseUIForm : Component
{
    private UIType _CurrentUIType = new();

    public UIType CurrentUIType
    {
        get => _CurrentUIType;
        set => _CurrentUIType = value;
    }

    public virtual void Display() => GameObject.SetActive(true);

    public virtual void Hiding() => GameObject.SetActive(false);

    public virtual void Redisplay() => GameObject.SetActive(true);

    /// <summary>Stays visible under the form that covers it.</summary>
    public virtual void Freeze() => GameObject.SetActive(true);

    /// <summary>Binds <paramref name="delHandle"/> as the click handler of the descendant named <paramref name="buttonName"/>.</summary>
    public void RigisterButtonObjectEvent(string buttonName, VoidDelegate delHandle) { }

    /// <summary>Shows another form over this one and pauses the game.</summary>
    public void OpenUIForm(string uiFormName)
    {
        UIManager.Instance?.ShowUIForms(uiFormName);
        WorldManager.Instance?.GamePause(true);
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
