using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.Scenes.Templates.Kit;

// the settings controls: an on/off switch and a value slider, both taking the pointer on their whole track
public static partial class UIKit
{
    /// <summary>Native height of the switch track art.</summary>
    public const float SwitchHeight = 56f;

    /// <summary>
    /// An on/off switch over the node, which takes the click: the track (its art swapped between
    /// <see cref="UIArt.SwitchOn"/> and <see cref="UIArt.SwitchOff"/>), the knob, and the two markers at the track's
    /// right ("on", open) and left ("off", closed) end the knob is moved to. It starts on.
    /// </summary>
    public static (Image Track, RectNode Knob, RectNode OpenPos, RectNode ClosePos) Switch(RectNode node)
    {
        var height = node.SizeDelta.Y;
        var track = Sliced(node, UIArt.SwitchOn, height / SwitchHeight);
        track.RaycastTarget = true;
        node.GameObject.AddComponent(new Button { Transition = LookTransition.None });
        var travel = (node.SizeDelta.X - height) / 2f;
        var open = Centred(node.Transform, "OpenPos", new Vector2(travel, 0f), Vector2.Zero);
        var close = Centred(node.Transform, "ClosePos", new Vector2(-travel, 0f), Vector2.Zero);
        var knob = Centred(node.Transform, "Knob", open.AnchoredPosition, new Vector2(height * 0.92f));
        Picture(knob, "UI/Common/switch_knob");
        return (track, knob, open, close);
    }

    /// <summary>
    /// A slider over the node: the bar trough, its fill of <paramref name="kind"/> (see <see cref="UIArt.BarFill"/>)
    /// and a round knob at the value; a press anywhere on the trough sets the value there and a drag follows.
    /// </summary>
    public static Slider SliderBar(RectNode node, string kind)
    {
        Sliced(node, UIArt.BarFrame).RaycastTarget = true;
        var fill = Fill(Fill(node.Transform, "FillArea", BarInset).Transform, "Fill");
        Sliced(fill, UIArt.BarFill(kind));
        var knob = RectNode.Create("Knob", Fill(node.Transform, "HandleArea", BarInset).Transform);
        knob.SizeDelta = new Vector2(node.SizeDelta.Y + 12f, 0f);
        knob.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        knob.Pivot = new Vector2(0.5f);
        var face = Centred(knob.Transform, "Face", Vector2.Zero, new Vector2(node.SizeDelta.Y + 12f));
        Picture(face, "UI/Common/switch_knob");
        return node.GameObject.AddComponent(new Slider { FillRect = fill, HandleRect = knob });
    }
}
