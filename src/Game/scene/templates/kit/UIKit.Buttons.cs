using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.UI.Widgets;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Templates.Kit;

// the controls; a form binds their clicks by the node's name, so the name a template gives is the button's
public static partial class UIKit
{
    /// <summary>
    /// A chunky button of the art's <paramref name="colour"/> with its hover, pressed and disabled looks and a
    /// label on its face; the label drops with the pressed face and greys while the button is switched off.
    /// </summary>
    public static Button ColouredButton(RectNode node, string colour, string label, float fontSize, float outline = 2.5f)
    {
        var (button, image) = Chunky(node, colour);
        var face = Centred(node.Transform, "Face", new Vector2(0f, 4f), node.SizeDelta);
        var text = Label(face, label, fontSize, Cream, outline: outline);
        node.GameObject.AddComponent(new ButtonFace
        {
            Target = image, Pressed = UIArt.Button(colour, "pressed").Sprite, Face = face, Ink = text, InkColor = Cream,
        });
        return button;
    }

    /// <summary>A chunky button as above whose face, returned, carries what the template puts on it (an icon and a label).</summary>
    public static RectNode ColouredButton(RectNode node, string colour, Vector2 faceSize)
    {
        var (_, image) = Chunky(node, colour);
        var face = Centred(node.Transform, "Face", new Vector2(0f, 4f), faceSize);
        node.GameObject.AddComponent(new ButtonFace { Target = image, Pressed = UIArt.Button(colour, "pressed").Sprite, Face = face });
        return face;
    }

    /// <summary>A round gold-rimmed button with a menu icon (under UI/Icons/Menu) on its face.</summary>
    public static Button RoundButton(RectNode node, string icon)
    {
        var image = node.GameObject.AddComponent(new Image { Sprite = UIArt.RoundButton("normal") });
        var button = node.GameObject.AddComponent(new Button
        {
            Transition = LookTransition.SpriteSwap,
            Sprites = new SpriteSwaps(UIArt.RoundButton("hover"), UIArt.RoundButton("pressed"), UIArt.RoundButton("disabled")),
        });
        var face = Centred(node.Transform, "Icon", new Vector2(0f, 3f), node.SizeDelta * 0.64f);
        var picture = Picture(face, "UI/Icons/Menu/" + icon);
        node.GameObject.AddComponent(new ButtonFace
        {
            Target = image, Pressed = UIArt.RoundButton("pressed"), Face = face, Raised = 3f, Ink = picture,
        });
        return button;
    }

    /// <summary>The red close button; its art has a pressed look only, so hovering keeps the normal one.</summary>
    public static Button CloseButton(RectNode node)
    {
        node.GameObject.AddComponent(new Image { Sprite = UIArt.CloseButton("normal") });
        return node.GameObject.AddComponent(new Button
        {
            Transition = LookTransition.SpriteSwap,
            Sprites = new SpriteSwaps(null, UIArt.CloseButton("pressed"), null),
        });
    }

    /// <summary>
    /// A tab, open at the bottom to sit on the page under it, with its label and the "selected" mark laid over it;
    /// whoever switches the pages shows the mark of the chosen tab.
    /// </summary>
    public static (Button Button, GameObject Selected, Text Label) Tab(RectNode node, string label, float fontSize)
    {
        Sliced(node, UIArt.TabNormal).RaycastTarget = true;
        var button = node.GameObject.AddComponent<Button>();
        var selected = Fill(node.Transform, "Selected");
        Sliced(selected, UIArt.TabSelected);
        var labelNode = Centred(node.Transform, "Label", new Vector2(0f, 6f), node.SizeDelta - new Vector2(20f, 22f));
        var text = Label(labelNode, label, fontSize, Cream, outline: 2f);
        return (button, selected.GameObject, text);
    }

    // the art under the pointer: it swaps to the hover and pressed looks and takes the press
    private static (Button Button, Image Image) Chunky(RectNode node, string colour)
    {
        var image = Sliced(node, UIArt.Button(colour, "normal"));
        image.RaycastTarget = true;
        var button = node.GameObject.AddComponent(new Button
        {
            Transition = LookTransition.SpriteSwap,
            Sprites = new SpriteSwaps(Look("hover"), Look("pressed"), Look("disabled")),
        });
        return (button, image);

        Sprite Look(string look) => UIArt.Button(colour, look).Sprite;
    }
}
