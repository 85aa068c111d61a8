/*
 * Builds the controls page as two columns of captioned wells, each filled by its own method with
 * positions counted from that well's corner. Clicks and switch changes are reported through the
 * shared status object, while the slider writes to its own label. The code keeps no state after
 * Build returns: what still moves is driven by the looping tween on the enemy bar and by the
 * cooldown components on the skill icons. The wells are placed by hand, so resizing one means
 * moving those below it.
 */
using System.Globalization;
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes.Templates.Kit;
using static IdleBrawler.Game.Scenes.Showcase.ShowcaseParts;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// Page 1 of the UI scene, the controls: every button colour and look (all live), the round menu and close
/// buttons, the progress and health bars, skill cooldowns, a slider and the settings switches.
/// </summary>
internal static class UIShowcaseControlsPage
{
    /// <summary>
    /// The left wells are 1010 wide, which leaves a gap of 30 before this column, and 1040 + 748
    /// ends exactly on the page's width of 1788.
    /// </summary>
    private const float RightX = 1040f;
    private const float RightWidth = 748f;
    private static readonly string[] colours = ["primary", "secondary", "danger", "gold", "green"];
    /// <summary>
    /// These words are column captions, art keys and the value AtRest tests for, so renaming one
    /// changes all three.
    /// </summary>
    private static readonly string[] looks = ["normal", "hover", "pressed", "disabled"];
    /// <summary>
    /// Read with the same index as the colours, so each colour needs a word here.
    /// </summary>
    private static readonly string[] buttonWords = ["Fight", "Back", "Quit", "Buy", "Claim"];

    public static void Build(Transform page, UIShowcaseStatus status)
    {
        Buttons(page, status);
        MenuButtons(page, status);
        ProgressBars(page);
        HealthBars(page);
        Skills(page);
        SliderAndSwitches(page, status);
    }

    private static void Buttons(Transform page, UIShowcaseStatus status)
    {
        // Section takes 44 of the height for its caption, leaving a well 560 high; the fifth row
        // of buttons ends at 56 + 400 + 80 = 536.
        var well = Section(page, "Buttons", 0f, 0f, 1010f, 604f).Transform;
        for (var c = 0; c < looks.Length; c++)
            Label(At(well, "Text", 170f + c * 206f, 14f, 192f, 30f), looks[c], 24f, Muted);
        for (var r = 0; r < colours.Length; r++)
        {
            var y = 56f + r * 100f;
            Label(At(well, "Text", 24f, y, 140f, 80f), colours[r], 26f, Cream, TextAlign.Left);
            for (var c = 0; c < looks.Length; c++)
            {
                // Copied inside the loop because the click handler runs much later. Had it
                // captured r and c, both would by then equal their array lengths and the lookups
                // would fail.
                var (colour, look) = (colours[r], looks[c]);
                var node = At(well, $"Btn_{colour}_{look}", 170f + c * 206f, y, 192f, 80f);
                var b = ColouredButton(node, colour, buttonWords[r], 30f, outline: 2f);
                AtRest(b, look, UIArt.Button(colour, look).Sprite);
                b.OnClick.AddListener(() => status.Show($"clicked the {colour} button of the {look} column"));
            }
        }
    }

    private static void MenuButtons(Transform page, UIShowcaseStatus status)
    {
        // Starts 12 below the buttons' well, which ends at 604, and reaches the page's bottom edge
        // at 616 + 282 = 898.
        var well = Section(page, "Round and close buttons", 0f, 616f, 1010f, 282f).Transform;
        // One icon for each look, paired by index.
        string[] icons = ["menu_hero", "menu_store", "menu_settings", "menu_challenge"];
        for (var i = 0; i < looks.Length; i++)
        {
            // A fresh variable on each pass, so every handler reports its own look and not the
            // last one.
            var look = looks[i];
            var x = 30f + i * 150f;
            var round = RoundButton(At(well, $"Round_{look}", x, 22f, 112f, 112f), icons[i]);
            AtRest(round, look, UIArt.RoundButton(look));
            round.OnClick.AddListener(() => status.Show($"clicked the round {look} button"));
            Label(At(well, "Text", x - 20f, 146f, 152f, 30f), look, 22f, Muted);
        }
        string[] closeLooks = ["normal", "pressed"];
        for (var i = 0; i < closeLooks.Length; i++)
        {
            var look = closeLooks[i];
            var x = 680f + i * 150f;
            var close = CloseButton(At(well, $"Close_{look}", x, 38f, 80f, 80f));
            AtRest(close, look, UIArt.CloseButton(look));
            close.OnClick.AddListener(() => status.Show($"clicked the close button ({look} art)"));
            Label(At(well, "Text", x - 36f, 146f, 152f, 30f), "close " + look, 22f, Muted);
        }
    }

    // shows a button in one of its looks while the pointer is away; the hover and pressed looks still answer the
    // pointer, and "disabled" switches the button off
    private static void AtRest(Button button, string look, Sprite art)
    {
        // The art passed in goes unused here, as only the button's state is changed. The other
        // looks replace the sprite on the button's own object, which must therefore carry an
        // Image.
        if (look == "disabled") button.Interactable = false;
        else button.GetComponent<Image>()!.Sprite = art;
    }

    private static void ProgressBars(Transform page)
    {
        var well = Section(page, "Progress bars", RightX, 0f, RightWidth, 300f).Transform;
        (string Name, string Fill, float Amount)[] bars =
        [
            ("Exp", "exp", 0.25f), ("Wave", "wave", 0.5f), ("Task", "task", 0.75f), ("Loading", "loading", 1f),
        ];
        for (var i = 0; i < bars.Length; i++)
        {
            var y = 22f + i * 56f;
            Label(At(well, "Text", 24f, y, 130f, 36f), bars[i].Name, 26f, Cream, TextAlign.Left);
            FilledBar(well, $"Bar_{bars[i].Fill}", 150f, y, 460f, bars[i].Fill, bars[i].Amount);
            Label(At(well, "Text", 620f, y, 100f, 36f), Percent(bars[i].Amount), 26f, Gold, TextAlign.Right);
        }
    }

    private static void HealthBars(Transform page)
    {
        // The notes are plain text, not worked out from the amounts, so "820 / 1000" has to be
        // kept in step with 0.82 by hand.
        var well = Section(page, "Health bars", RightX, 312f, RightWidth, 210f).Transform;
        (string Name, string Fill, float Amount, Rgba Tint, string Note)[] bars =
        [
            ("Hero", "hero", 0.82f, Rgba.White, "820 / 1000"),
            ("Enemy", "enemy", 1f, Rgba.White, "taking hits"),
            ("Boss", "white", 0.6f, new Rgba(255, 150, 40), "white fill, tinted"),
        ];
        for (var i = 0; i < bars.Length; i++)
        {
            var y = 18f + i * 50f;
            Label(At(well, "Text", 24f, y, 130f, 40f), bars[i].Name, 26f, Cream, TextAlign.Left);
            var frame = At(well, $"Hp_{bars[i].Fill}", 150f, y, 256f, 40f);
            Sliced(frame, UIArt.HpFrame, 2f);
            var fill = Picture(Fill(frame.Transform, "Fill", 4f), UIArt.HpFill(bars[i].Fill).Path, preserveAspect: false);
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = bars[i].Amount;
            // White leaves the fill art's own colours as they are; the boss row instead colours a
            // white fill orange.
            fill.Color = bars[i].Tint;
            Label(At(well, "Text", 430f, y, 300f, 40f), bars[i].Note, 24f, Muted, TextAlign.Left);
            // The fill key doubles as the choice of which bar is animated; the others stay at
            // their set amount.
            if (bars[i].Fill == "enemy") TakeHits(fill);
        }
    }

    // chunks off, a pause after each hit, then a heal back to full: the fill moving is what a player reads
    private static void TakeHits(Image fill)
    {
        // One round lasts 4.25 s: three hits of 0.25 s, each followed by 0.7 s of rest, then 0.8 s
        // of healing and 0.6 s of rest. The heal ends at 1, the amount the bar began with, so the
        // next round starts without a jump.
        var s = Tween.Sequence();
        foreach (var to in new[] { 0.7f, 0.45f, 0.15f })
            s.Append(Tween.To(() => fill.FillAmount, v => fill.FillAmount = v, to, 0.25f)).AppendInterval(0.7f);
        s.Append(Tween.To(() => fill.FillAmount, v => fill.FillAmount = v, 1f, 0.8f).SetEase(Ease.InOutQuad)).AppendInterval(0.6f);
        s.SetLoops(-1).SetTarget(fill);
    }

    private static void Skills(Transform page)
    {
        var well = Section(page, "Skill cooldowns", RightX, 534f, RightWidth, 196f).Transform;
        for (var i = 0; i < 4; i++)
        {
            var slot = At(well, $"Skill{1001 + i}", 24f + i * 120f, 20f, 104f, 104f);
            Picture(slot, $"UI/Icons/Skill/skill_{1001 + i}");
            var shade = Picture(Fill(slot.Transform, "Shade"), "UI/Icons/Skill/skill_shade");
            shade.Color = new Rgba(0, 0, 0, 160);
            // The cooldown component only writes the fill amount, so the image must be set to a
            // filled type here for the shade to shrink.
            shade.Type = ImageType.Filled;
            shade.FillMethod = FillMethod.Radial360;
            shade.FillOrigin = FillOrigin.Top;
            shade.FillClockwise = false;
            var seconds = Label(Fill(slot.Transform, "Label"), "", 34f, Rgba.White, outline: 3f);
            // A cycle is 4 s of cooldown plus 1 s ready, and phases 0, 1.25, 2.5 and 3.75 spread
            // the four icons evenly over those 5 s. They start with 4, 2.75, 1.5 and 0.25 s left.
            slot.GameObject.AddComponent(new UIShowcaseCooldown { Shade = shade, Seconds = seconds, Cooldown = 4f, Ready = 1f, Phase = i * 1.25f });
        }
        // Slots 4 and 5 carry on the loop's spacing of 120, so the empty one ends at 624 + 104 =
        // 728 in a well 748 wide.
        var locked = At(well, "SkillLocked", 24f + 4 * 120f, 20f, 104f, 104f);
        Picture(locked, "UI/Icons/Skill/skill_1004").Color = new Rgba(110, 110, 120);
        Picture(Centred(locked.Transform, "Lock", Vector2.Zero, new Vector2(64f)), "UI/Icons/Marks/lock");
        Picture(At(well, "SkillEmpty", 24f + 5 * 120f, 20f, 104f, 104f), "UI/Icons/Skill/skill_slot_empty");
    }

    private static void SliderAndSwitches(Transform page, UIShowcaseStatus status)
    {
        var well = Section(page, "Slider and switches", RightX, 742f, RightWidth, 156f).Transform;
        var frame = At(well, "Volume", 30f, 38f, 300f, 36f);
        var track = Sliced(frame, UIArt.BarFrame);
        // The track has to receive the pointer for the slider on the same object to be clicked and
        // dragged.
        track.RaycastTarget = true;
        // Fill and knob each sit in a parent inset by 6, which keeps the range they move over
        // inside the bar's frame.
        var fill = Fill(Fill(frame.Transform, "FillArea", 6f).Transform, "Fill");
        Sliced(fill, UIArt.BarFill("exp"));
        var knob = RectNode.Create("Knob", Fill(frame.Transform, "HandleArea", 6f).Transform);
        knob.SizeDelta = new Vector2(48f, 24f);
        Picture(knob, "UI/Common/switch_knob");
        var value = Label(At(well, "Text", 346f, 38f, 140f, 36f), "", 26f, Cream, TextAlign.Left);
        var slider = frame.GameObject.AddComponent(new Slider { FillRect = fill, HandleRect = knob });
        // Attached before the starting value is set, since the label is created empty and this
        // listener is what writes it: 0.65 gives "Volume 65%".
        slider.OnValueChanged.AddListener(v => value.Value = "Volume " + Percent(v));
        slider.Value = 0.65f;

        // One switch starts on and the other off, so both states are visible at once.
        Switch(well, "menu_sound", "Sound", 500f, 8f, true, status);
        Switch(well, "menu_music", "Music", 500f, 58f, false, status);
    }

    private static void Switch(Transform well, string icon, string name, float x, float y, bool on, UIShowcaseStatus status)
    {
        Picture(At(well, name + "Icon", x, y, 44f, 44f), $"UI/Icons/Menu/{icon}");
        var node = At(well, name + "Switch", x + 56f, y, 96f, 45f);
        var track = Sliced(node, UIArt.SwitchOn, 45f / 56f);
        track.RaycastTarget = true;
        var knob = Node(node.Transform, "Knob", new Vector2(0.5f), Vector2.Zero, new Vector2(42f));
        Picture(knob, "UI/Common/switch_knob");
        var sw = node.GameObject.AddComponent(new UIShowcaseSwitch
        {
            Track = track, Knob = knob, Travel = 25f, Changed = v => status.Show($"{name} switched {(v ? "on" : "off")}"),
        });
        // Puts the track and knob, built with the "on" art and a centred knob, into the requested
        // state at once, without a slide as the page opens.
        sw.Set(on, animate: false);
        // The button only supplies the click. Its own look changes are turned off because the
        // switch governs the track's appearance.
        node.GameObject.AddComponent(new Button { Transition = LookTransition.None }).OnClick.AddListener(sw.Toggle);
    }

    /// <summary>
    /// Rounds to a whole number and does not clamp; the invariant culture keeps the text the same
    /// on every system.
    /// </summary>
    private static string Percent(float v) => (v * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";
}
