using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Scenes.Templates.Kit;
using IdleBrawler.Game.UI.Widgets;

namespace IdleBrawler.Game.Scenes.Templates;

/// <summary>
/// The battle widgets' object trees: the health bar over a fighter, the plain and critical damage numbers and
/// the combo counter. None of them takes the pointer, so a tap on a fighter still reaches the street.
/// </summary>
public static class WidgetTemplates
{
    public static readonly Vector2 BarSize = new(140f, 20f);

    /// <summary>Ink behind every number, so it reads over the bright street.</summary>
    public static readonly Rgba NumberOutline = new(24, 16, 30);
    public static readonly Rgba PlainDamageColor = new(255, 250, 240);
    public static readonly Rgba CriticalDamageColor = new(255, 176, 40);
    public static readonly Rgba CriticalOutline = new(96, 22, 8);
    public static readonly Rgba ComboColor = new(255, 214, 64);
    public static readonly Rgba CriticalMarkColor = new(255, 238, 120);

    public const float PlainDamageSize = 52f;
    public const float CriticalDamageSize = 78f;
    public const float ComboSize = 88f;
    public const float CriticalMarkSize = 38f;

    /// <summary>
    /// The bar root stays active while in use; its child "Slider" (frame, fill area, fill) is what shows and
    /// hides. The fill is the white art tinted with the owner's colour.
    /// </summary>
    public static Template BloodBar() => new(PrefabManager.BloodBarPool, () =>
    {
        var go = new GameObject(PrefabManager.BloodBarPool);
        var root = go.AddComponent<RectNode>();
        root.SetAnchors(Vector2.Zero, Vector2.Zero);
        root.Pivot = new Vector2(0.5f, 0.5f);
        root.SizeDelta = BarSize;

        var sliderNode = RectNode.Create("Slider", go.Transform);
        sliderNode.Stretch();
        UIKit.Sliced(sliderNode, UIArt.HpFrame);

        var area = RectNode.Create("FillArea", sliderNode.Transform);
        area.Stretch();
        area.SizeDelta = new Vector2(-6f, -6f);
        var fillNode = RectNode.Create("Fill", area.Transform);
        fillNode.Stretch();
        var fill = UIKit.Sliced(fillNode, UIArt.HpFill("white"), 0.75f);

        var slider = sliderNode.GameObject.AddComponent(new Slider
        {
            Interactable = false, Transition = LookTransition.None, FillRect = fillNode,
        });
        slider.Value = 1f;

        go.AddComponent(new BloodUIBar { bloodSlider = slider, bloodImage = fill });
        return go;
    });

    /// <summary>A bold outlined number: cream for a plain hit; bigger and warm orange on dark red for a critical one.</summary>
    public static Template DamageNumber(bool critical) =>
        new(critical ? PrefabManager.CriticalDamagePool : PrefabManager.DamagePool, () =>
        {
            var go = new GameObject(critical ? PrefabManager.CriticalDamagePool : PrefabManager.DamagePool);
            var node = go.AddComponent<RectNode>();
            node.SetAnchors(Vector2.Zero, Vector2.Zero);
            node.Pivot = new Vector2(0.5f, 0.5f);
            node.SizeDelta = critical ? new Vector2(420f, 120f) : new Vector2(320f, 90f);
            var text = go.AddComponent(new Text
            {
                FontSize = critical ? CriticalDamageSize : PlainDamageSize,
                Align = TextAlign.Center,
                VerticalAlign = VerticalAlign.Middle,
                Color = critical ? CriticalDamageColor : PlainDamageColor,
                OutlineColor = critical ? CriticalOutline : NumberOutline,
                OutlineWidth = critical ? 7f : 5f,
                Face = TextFace.Display,
                ShadowOffset = critical ? 6f : 4f,
                ShadowColor = UIPalette.Shadow,
            });
            var damage = go.AddComponent(new Damage { tmpText = text });
            if (critical) damage.markText = CriticalMark(node);
            return go;
        });

    /// <summary>"CRIT!" tilted in line before the critical number (the number places it), so a critical hit reads as one at a glance.</summary>
    private static Text CriticalMark(RectNode number)
    {
        var mark = RectNode.Create("Mark", number.Transform);
        mark.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        mark.Pivot = new Vector2(0.5f);
        mark.SizeDelta = new Vector2(160f, 50f);
        mark.Transform.LocalRotation = 10f;
        return mark.GameObject.AddComponent(new Text
        {
            Value = "CRIT!",
            FontSize = CriticalMarkSize,
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = CriticalMarkColor,
            OutlineColor = CriticalOutline,
            OutlineWidth = 4f,
            Face = TextFace.Display,
            ShadowOffset = 3f,
            ShadowColor = UIPalette.Shadow,
        });
    }

    /// <summary>Where the counter stands in the "Combo" node: right of the fight, below the top bar.</summary>
    public static readonly Vector2 ComboAnchor = new(0.8f, 0.68f);

    /// <summary>Fills the canvas node "Combo" with the counter: a big gold "{0} Hits" with a thick dark outline.</summary>
    public static void ComboCounter(GameObject comboNode)
    {
        var node = RectNode.Create("ComboText", comboNode.Transform);
        node.SetAnchors(ComboAnchor, ComboAnchor);
        node.Pivot = new Vector2(0.5f);
        node.SizeDelta = new Vector2(560f, 130f);
        var text = node.GameObject.AddComponent(new Text
        {
            Value = "0 Hits",
            FontSize = ComboSize,
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = ComboColor,
            OutlineColor = NumberOutline,
            OutlineWidth = 7f,
            Face = TextFace.Display,
            ShadowOffset = 6f,
            ShadowColor = UIPalette.Shadow,
        });
        comboNode.AddComponent(new Combo { tmpText = text, rectTrans = node });
    }

    /// <summary>"LEVEL UP!" over the new level, hung under the float root; the badge follows the hero while it shows.</summary>
    public static void LevelUpBadge(Transform floatRoot)
    {
        var node = RectNode.Create("LevelUpBadge", floatRoot);
        node.SetAnchors(Vector2.Zero, Vector2.Zero);
        node.Pivot = new Vector2(0.5f, 0f);
        node.SizeDelta = new Vector2(520f, 150f);
        var title = UIKit.Label(UIKit.Node(node.Transform, "Title", UIKit.Top, Vector2.Zero, new(520f, 84f)), "LEVEL UP!", 72f, ComboColor, outline: 6f);
        title.OutlineColor = CriticalOutline;
        var level = UIKit.Label(UIKit.Node(node.Transform, "Level", UIKit.Bottom, Vector2.Zero, new(300f, 62f)), "Lv 1", 52f, UIPalette.Cream, outline: 5f);
        level.OutlineColor = NumberOutline;
        node.GameObject.AddComponent(new LevelUpBadge { node = node, _title = title, _level = level });
    }

    /// <summary>Coins of a collected reward, over every form: a layer across the canvas holding the hidden coin pictures.</summary>
    public static void CoinFlight(Transform canvasRoot, int count = 12)
    {
        var layer = RectNode.Create("CoinFlight", canvasRoot);
        layer.Stretch();
        layer.Pivot = Vector2.Zero;
        var flight = layer.GameObject.AddComponent<CoinFlight>();
        for (var i = 0; i < count; i++)
        {
            var coin = RectNode.Create("Coin" + i, layer.Transform);
            coin.SetAnchors(Vector2.Zero, Vector2.Zero);
            coin.Pivot = new Vector2(0.5f);
            coin.SizeDelta = new Vector2(64f);
            UIKit.Picture(coin, "UI/Icons/Currency/currency_gold");
            flight.coins.Add(coin);
        }
    }
}
