using System.Globalization;
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using UIFW;

namespace IdleBrawler.Game.Scenes.Autoplay;

/// <summary>
/// For scripted clicks (--log-buttons): logs where every button of the shown forms can be pressed, in window
/// pixels, as "Button Form/Name shows at (x, y)", and "Button Form/Name is gone" once a press would no longer
/// reach it (hidden, switched off, covered by another form, scrolled out of its list). A button inside a list
/// row is named with the row: "Form/Row/Name". The stand-in's own watched buttons are left to it.
/// </summary>
public sealed class ShownFormButtons
{
    private const float MovedPixels = 6f;

    private readonly Dictionary<GameObject, (string Name, Vector2 At)> shown = new();
    private readonly HashSet<GameObject> seen = new();
    private readonly List<GameObject> gone = new();

    public void Update(UIManager ui)
    {
        seen.Clear();
        foreach (var (formName, form) in ui._DicALLUIForms)
            if (form.IsAlive() && ui.IsUIFormShown(formName)) Walk(formName, form.Transform, form.Transform);
        gone.Clear();
        foreach (var go in shown.Keys)
            if (!seen.Contains(go)) gone.Add(go);
        foreach (var go in gone)
        {
            EngineLog.Log($"Button {shown[go].Name} is gone");
            shown.Remove(go);
        }
    }

    private void Walk(string formName, Transform form, Transform node)
    {
        if (!node.GameObject.ActiveInHierarchy) return;
        if (node != form && IsButton(node.GameObject) && Reachable(node.GameObject) is { } rect) Seen(formName, form, node, rect);
        for (var i = 0; i < node.ChildCount; i++) Walk(formName, form, node.GetChild(i));
    }

    private static bool IsButton(GameObject go) => go.GetComponent<EventTriggerListener>() is { onClick: not null } || go.GetComponent<Button>() is not null;

    private static UIRect? Reachable(GameObject go)
    {
        if (!EventTriggerListener.CanClick(go) || go.GetComponent<RectNode>() is not { } node) return null;
        var rect = node.ScreenRect;
        var c = rect.Center;
        if (rect.Width < 1f || c.X < 0 || c.Y < 0 || c.X >= Screen.Width || c.Y >= Screen.Height) return null;
        return UIPointer.ObjectAt(c) is { } hit && hit.Transform.IsChildOf(go.Transform) ? rect : null;
    }

    private void Seen(string formName, Transform form, Transform button, UIRect rect)
    {
        var go = button.GameObject;
        seen.Add(go);
        var centre = rect.Center;
        if (shown.TryGetValue(go, out var known) && Vector2.Distance(known.At, centre) <= MovedPixels) return;
        var name = known.Name ?? NameOf(formName, form, button);
        if (IsWatched(formName, go.Name)) return;
        shown[go] = (name, centre);
        EngineLog.Log(string.Format(CultureInfo.InvariantCulture,
            "Button {0} shows at ({1:0}, {2:0}), {3:0}x{4:0} px, window {5}x{6}",
            name, centre.X, centre.Y, rect.Width, rect.Height, Screen.Width, Screen.Height));
    }

    // A row of a list is the child of the node that stacks the rows.
    private static string NameOf(string formName, Transform form, Transform button)
    {
        for (var t = button.Parent; t is not null && t != form; t = t.Parent)
            if (t.Parent is { } list && list.GameObject.GetComponent<VerticalLayout>() is not null)
                return formName + "/" + t.GameObject.Name + "/" + button.GameObject.Name;
        return formName + "/" + button.GameObject.Name;
    }

    private static bool IsWatched(string formName, string buttonName)
    {
        foreach (var (form, button) in AutoPlayer.Targets)
            if (form == formName && button == buttonName) return true;
        return false;
    }
}
