using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.UI.Widgets;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>Live buttons made from the button art: every colour and look, round menu buttons and the close button.</summary>
internal static class UiShowcaseButtons
{
    public static readonly string[] Colours = ["primary", "secondary", "danger", "gold", "green"];
    public static readonly string[] Looks = ["normal", "hover", "pressed", "disabled"];
    public static readonly Vector2 NativeSize = new(192f, 80f);
    private static readonly SliceBorder border = UiShowcaseKit.Ltrb(28, 24, 28, 32);

    public static Sprite Look(string colour, string look) => Sprite.Load($"UI/Buttons/btn_{colour}_{look}");

    /// <summary>
    /// A button of one colour that shows <paramref name="restLook"/> while the pointer is away and the art's hover
    /// and pressed looks under the pointer; "disabled" makes it not interactable.
    /// </summary>
    public static Button Coloured(Transform parent, string colour, string restLook, float x, float y, Vector2 size, string label, float fontSize)
    {
        var disabled = restLook == "disabled";
        var node = UiShowcaseKit.At(parent, $"Btn_{colour}_{restLook}", x, y, size.X, size.Y);
        var image = node.GameObject.AddComponent(new Image
        {
            Sprite = Look(colour, disabled ? "normal" : restLook), Type = ImageType.Sliced, Border = border,
        });
        var button = node.GameObject.AddComponent(new Button
        {
            Transition = LookTransition.SpriteSwap,
            Sprites = new SpriteSwaps(Look(colour, "hover"), Look(colour, "pressed"), Look(colour, "disabled")),
            Interactable = !disabled,
        });
        var face = UiShowcaseKit.Node(node.Transform, "Face", new Vector2(0.5f), Vector2.Zero, size);
        var text = UiShowcaseKit.Label(face, label, fontSize, UiShowcaseKit.Cream, outline: 2f);
        node.GameObject.AddComponent(new ButtonFace { Target = image, Pressed = Look(colour, "pressed"), Face = face, Ink = text, InkColor = UiShowcaseKit.Cream });
        return button;
    }

    /// <summary>A round gold-rimmed button with a menu icon on its face.</summary>
    public static Button Round(Transform parent, string restLook, string icon, float x, float y, float size)
    {
        var disabled = restLook == "disabled";
        var node = UiShowcaseKit.At(parent, $"Round_{restLook}", x, y, size, size);
        var image = node.GameObject.AddComponent(new Image { Sprite = RoundLook(disabled ? "normal" : restLook) });
        var button = node.GameObject.AddComponent(new Button
        {
            Transition = LookTransition.SpriteSwap,
            Sprites = new SpriteSwaps(RoundLook("hover"), RoundLook("pressed"), RoundLook("disabled")),
            Interactable = !disabled,
        });
        var face = UiShowcaseKit.Node(node.Transform, "Icon", new Vector2(0.5f), Vector2.Zero, new Vector2(size * 0.62f));
        var picture = UiShowcaseKit.Picture(face, $"UI/Icons/Menu/{icon}");
        node.GameObject.AddComponent(new ButtonFace
        {
            Target = image, Pressed = RoundLook("pressed"), Face = face, Raised = 2f, Ink = picture, InkColor = Rgba.White,
        });
        return button;
    }

    /// <summary>The close button: it has a pressed look only, so hover keeps the normal art.</summary>
    public static Button Close(Transform parent, string restLook, float x, float y, float size)
    {
        var node = UiShowcaseKit.At(parent, $"Close_{restLook}", x, y, size, size);
        node.GameObject.AddComponent(new Image { Sprite = Sprite.Load($"UI/Buttons/btn_close_{restLook}") });
        return node.GameObject.AddComponent(new Button
        {
            Transition = LookTransition.SpriteSwap,
            Sprites = new SpriteSwaps(null, Sprite.Load("UI/Buttons/btn_close_pressed"), null),
        });
    }

    private static Sprite RoundLook(string look) => Sprite.Load($"UI/Buttons/btn_round_{look}");
}
