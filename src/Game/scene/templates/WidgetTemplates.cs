using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.UI.Widgets;

namespace IdleBrawler.Game.Scenes.Templates;

/// <summary>The battle widgets' object trees: the health bar, the two damage numbers and the combo counter.</summary>
public static class WidgetTemplates
{
    public static Template BloodBar() => new("BloodUIBar", () =>
    {
        var go = new GameObject("BloodUIBar");
        go.AddComponent<RectNode>();
        go.AddComponent<BloodUIBar>();
        return go;
    });

    public static Template DamageNumber(bool critical) => new(critical ? "CriticalDamage" : "Damage", () =>
    {
        var go = new GameObject(critical ? "CriticalDamage" : "Damage");
        go.AddComponent<RectNode>();
        go.AddComponent<Damage>();
        return go;
    });

    /// <summary>Fills the canvas node "Combo" with the counter.</summary>
    public static void ComboCounter(GameObject comboNode) => comboNode.AddComponent<Combo>();
}
