using IdleBrawler.Engine;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.UI.Widgets;
using UIFW;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>The red dot at the store button's top-left, shown while something waits in the store.</summary>
public static class StoreBadgePart
{
    public static StoreBadge Add(Transform mainRoot)
    {
        var button = UINodeHelper.FindTheChildNode(mainRoot, MainUIForm.BtnStore)!;
        var badge = button.GameObject.AddComponent<StoreBadge>();
        var dot = Node(button, "Badge", TopLeft, new(-6f, 6f), new(40f));
        Picture(dot, "UI/Icons/Marks/badge_dot");
        dot.GameObject.SetActive(false);
        badge._dot = dot.GameObject;
        return badge;
    }
}
