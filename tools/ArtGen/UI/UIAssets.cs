/*
 * Builds the list of UI pictures as a lazy sequence of assets, each pairing a file path, size,
 * section and description with a delegate that draws the picture. Enumerating the list draws
 * nothing; a canvas comes into being only when a caller runs an asset's delegate. File names,
 * drawing indexes and the list indexes in the descriptions mostly come from arrays in the art
 * classes, so the order of such an array decides all three together. The equipment, store and
 * reward sections add quality or grey variants of the same drawings, and the assets of
 * PlayerInfoArt are appended at the end.
 */
using IdleBrawler.ArtGen.Catalog;
using IdleBrawler.ArtGen.Raster;
using IdleBrawler.ArtGen.UI.Icons;

namespace IdleBrawler.ArtGen.UI;

/// <summary>Every UI file, grouped by the README section that lists it.</summary>
public static class UIAssets
{
    /// <summary>
    /// An iterator: the body runs only as the caller enumerates, and a second enumeration creates
    /// the assets again. Assets come out in the order of the yields, section by section.
    /// </summary>
    public static IEnumerable<Asset> All()
    {
        // Turns a short path into the asset's path, so "Common/plate" becomes
        // "UI/Common/plate.png". A picture given no slice keeps null there, as the icons do.
        Asset A(string path, int w, int h, string section, string what, Func<Canvas> draw, NineSlice? slice = null) =>
            new($"UI/{path}.png", w, h, section, what, draw) { Slice = slice };

        const string panels = "Panels";
        yield return A("Common/panel_main", 128, 128, panels, "window frame of every screen: navy body, light rim, gold studs", PanelArt.Window, NineSlice.All(40));
        yield return A("Common/panel_inset", 96, 96, panels, "dark well inside a window (list areas, value boxes)", PanelArt.Inset, NineSlice.All(28));
        yield return A("Common/panel_row", 128, 96, panels, "list row card with a gold edge mark on the left", PanelArt.Row, new NineSlice(32, 30, 30, 30));
        // The first and third slice numbers are the left and right borders. With 80 on each side
        // of a 320 px ribbon, the middle 160 px are left to stretch, and the zeros set no border
        // at top or bottom.
        yield return A("Common/panel_header", 320, 80, panels, "gold title ribbon over a window", PanelArt.Header, new NineSlice(80, 0, 80, 0));
        yield return A("Common/boss_banner", 360, 96, panels, "name banner of a boss or elite fight: crimson band, gold spikes and skulls at the ends", PanelArt.BossBanner, new NineSlice(100, 0, 100, 0));
        yield return A("Common/plate", 96, 48, panels, "round dark plate behind counters (currencies, wave number)", PanelArt.Plate, new NineSlice(24, 0, 24, 0));

        const string buttons = "Buttons";
        // Crosses each colour with each ButtonLook value, so a new colour or look adds its files
        // without a change here, as long as ButtonArt.Draw can handle it.
        foreach (var (name, colour) in ButtonArt.Colours)
        {
            foreach (var look in Enum.GetValues<ButtonLook>())
            {
                // The delegate may run long after this pass, so it holds its own pair of colour
                // and look.
                var (c, l) = (colour, look);
                yield return A($"Buttons/btn_{name}_{look.ToString().ToLowerInvariant()}", ButtonArt.Width, ButtonArt.Height, buttons,
                    $"{name} button, {look.ToString().ToLowerInvariant()}", () => ButtonArt.Draw(c, l), new NineSlice(28, 24, 28, 32));
            }
        }
        // The look becomes the last part of the file name in lower case, by invariant rules, so
        // the machine's language can't change the path. These round buttons have no slice.
        foreach (var look in Enum.GetValues<ButtonLook>())
        {
            var l = look;
            yield return A($"Buttons/btn_round_{look.ToString().ToLowerInvariant()}", 112, 112, buttons,
                $"round gold-rimmed button behind a menu icon, {look.ToString().ToLowerInvariant()}", () => ButtonArt.Round(l));
        }
        yield return A("Buttons/btn_close_normal", 80, 80, buttons, "close button (white X on red)", () => ButtonArt.Close(ButtonLook.Normal));
        yield return A("Buttons/btn_close_pressed", 80, 80, buttons, "close button, pressed", () => ButtonArt.Close(ButtonLook.Pressed));

        const string tabs = "Tabs and switches";
        yield return A("Tabs/tab_normal", TabArt.Width, TabArt.Height, tabs, "tab button; open at the bottom, it sits on the page under it", TabArt.Normal, new NineSlice(24, 24, 24, 8));
        yield return A("Tabs/tab_selected", TabArt.Width, TabArt.Height, tabs, "the \"select\" mark over the chosen tab (same size, drawn on top)", TabArt.Selected, new NineSlice(24, 24, 24, 12));
        yield return A("Common/switch_on", 120, 56, tabs, "settings switch track, on (green)", () => MarkIcons.Switch(true), new NineSlice(28, 0, 28, 0));
        yield return A("Common/switch_off", 120, 56, tabs, "settings switch track, off (grey)", () => MarkIcons.Switch(false), new NineSlice(28, 0, 28, 0));
        yield return A("Common/switch_knob", 52, 52, tabs, "switch knob, moved between the two markers", MarkIcons.Knob);

        const string bars = "Bars";
        // The slice borders use up the full height (18 + 18 = 36), so the frame has only width
        // left to stretch. The fills below follow the same rule with 12 + 12 = 24.
        yield return A("Bars/bar_frame", 256, 36, bars, "trough of the experience, wave, loading and task bars", () => BarArt.Frame(256, 36), new NineSlice(18, 18, 18, 18));
        foreach (var (name, colour) in BarArt.Fills)
        {
            var c = colour;
            yield return A($"Bars/bar_fill_{name}", 64, 24, bars, $"{name} bar fill; stretch its width, keep 12 px round ends", () => BarArt.Fill(64, 24, c), new NineSlice(12, 12, 12, 12));
        }
        yield return A("Bars/hp_frame", 128, 20, bars, "health bar trough over a fighter", BarArt.HealthFrame, NineSlice.All(6));
        // The three health fills share size, slice and drawing code and differ only in the colour
        // passed in.
        yield return A("Bars/hp_fill_enemy", 64, 16, bars, "enemy health fill (red)", () => BarArt.HealthFill(UIPalette.Red), NineSlice.All(5));
        yield return A("Bars/hp_fill_hero", 64, 16, bars, "hero health fill (green)", () => BarArt.HealthFill(UIPalette.Green), NineSlice.All(5));
        yield return A("Bars/hp_fill_white", 64, 16, bars, "white health fill, for a fill colour set in the template", () => BarArt.HealthFill(Rgba.Hex("#f4f4f4")), NineSlice.All(5));

        yield return A("Loading/loading_cover", LoadingCover.Width, LoadingCover.Height, "Loading cover",
            "full-screen cover while the pools load: title, a brawler's flying kick, sunset city; the bottom 200 px are dark for the loading bar", LoadingCover.Draw);

        const string skills = "Skill icons";
        for (var i = 0; i < SkillIcons.Ids.Length; i++)
        {
            // Declared inside the loop, so each delegate keeps its own id. Capturing i instead
            // would let a later drawing see the value i has moved on to.
            var id = SkillIcons.Ids[i];
            // Only the description depends on this switch; the picture comes from SkillIcons.Draw.
            // Every id other than the first three is described as "flying fist", so an id added to
            // SkillIcons.Ids needs its own arm.
            var what = id switch { 1001 => "whirlwind kick", 1002 => "cannon ball (the kicked skill ball)", 1003 => "slide tackle", _ => "flying fist" };
            yield return A($"Icons/Skill/skill_{id}", SkillIcons.Size, SkillIcons.Size, skills, $"skill {id}, {what}; skill icon list index {i}", () => SkillIcons.Draw(id));
        }
        yield return A("Icons/Skill/skill_shade", SkillIcons.Size, SkillIcons.Size, skills, "white rounded square: tint black and radial-fill it for the cooldown", SkillIcons.Shade);
        yield return A("Icons/Skill/skill_slot_empty", SkillIcons.Size, SkillIcons.Size, skills, "an empty skill slot", SkillIcons.EmptySlot);

        const string scrolls = "Scrolls";
        for (var i = 0; i < ScrollIcons.Types.Length; i++)
        {
            // A for loop has one variable for all its passes. Without this copy, a delegate run
            // after the loop would see i equal to Types.Length, one past the last index. The
            // copies in the loops below are there for the same reason.
            var t = i;
            // The list index starts at 0 and the type at 1, so the first scroll is described as
            // index 0, type 1.
            yield return A($"Icons/Scroll/scroll_{ScrollIcons.Types[i]}", 128, 128, scrolls, $"{ScrollIcons.Types[i]} scroll; scroll icon list index {i} (type {i + 1})", () => ScrollIcons.Draw(t));
        }

        const string currency = "Currencies";
        for (var i = 0; i < CurrencyIcons.Names.Length; i++)
        {
            var k = i;
            // The call leaves the size to the default of CurrencyIcons.Draw; the reward pictures
            // further down ask the same method for 128.
            yield return A($"Icons/Currency/currency_{CurrencyIcons.Names[i]}", 96, 96, currency, $"{CurrencyIcons.Names[i]}; small currency icon list index {i}", () => CurrencyIcons.Draw(k));
        }

        const string equip = "Equipment";
        for (var s = 0; s < EquipIcons.Slots.Length; s++)
        {
            var slot = s;
            // Quality 0 selects the hero's colours and gets the plain file name. With the five
            // qualities below, each slot yields six files: equip_NAME and equip_NAME_q1 to
            // equip_NAME_q5.
            yield return A($"Icons/Equip/equip_{EquipIcons.Slots[s]}", 128, 128, equip, $"{EquipIcons.Slots[s]} in the hero's colours; equipment icon list index {s}", () => EquipIcons.Draw(slot, 0));
            // Qualities count from 1 while QualityNames counts from 0, hence q - 1: quality 3
            // reads entry 2, "blue".
            for (var q = 1; q <= 5; q++)
            {
                var quality = q;
                yield return A($"Icons/Equip/equip_{EquipIcons.Slots[s]}_q{q}", 128, 128, equip, $"{EquipIcons.Slots[s]}, quality {q} ({UIPalette.QualityNames[q - 1]})", () => EquipIcons.Draw(slot, quality));
            }
        }
        for (var q = 1; q <= 5; q++)
        {
            var quality = q;
            // The frame is 16 px larger than the item, which leaves 8 px showing on each side when
            // the item is centred.
            yield return A($"Icons/Equip/quality_frame_{q}", 144, 144, equip, $"frame behind an item of quality {q} ({UIPalette.QualityNames[q - 1]}); the 128 px item sits centred on it", () => EquipIcons.Frame(quality));
        }

        const string store = "Store and rewards";
        for (var i = 0; i < StoreIcons.Names.Length; i++)
        {
            var k = i;
            yield return A($"Icons/Store/store_{StoreIcons.Names[i]}", 160, 160, store, $"store offer picture, store picture list index {i}", () => StoreIcons.Draw(k));
            // Draws the picture afresh and greys the result, so the grey file follows any change
            // to the coloured one. Both files carry the same index, which keeps the two picture
            // lists in step.
            yield return A($"Icons/Store/store_{StoreIcons.Names[i]}_gray", 160, 160, store, $"the same, greyed (grey picture list index {i})", () => Gray.Of(StoreIcons.Draw(k)));
        }
        // The position in this array plus one is the item type in the descriptions: gold is 1,
        // cloth 4, scroll 7. Reordering the entries would describe rewards under the wrong type.
        // The first numbers passed to Draw are indexes into the currency and equipment arrays.
        var rewards = new (string Name, Func<Canvas> Draw)[]
        {
            ("gold", () => CurrencyIcons.Draw(0, 128)), ("diamond", () => CurrencyIcons.Draw(1, 128)), ("reincarn", () => CurrencyIcons.Draw(2, 128)),
            ("cloth", () => EquipIcons.Draw(0, 0)), ("pants", () => EquipIcons.Draw(1, 0)), ("hat", () => EquipIcons.Draw(2, 0)), ("scroll", ScrollIcons.Plain),
        };
        for (var i = 0; i < rewards.Length; i++)
        {
            // Both locals are new on each pass, so the grey delegate below calls the draw of its
            // own reward.
            var (name, draw) = rewards[i];
            yield return A($"Icons/Reward/reward_{name}", 128, 128, store, $"wave reward of item type {i + 1} ({name})", draw);
            yield return A($"Icons/Reward/reward_{name}_gray", 128, 128, store, $"wave reward of item type {i + 1}, not yet reached or claimed", () => Gray.Of(draw()));
        }
        // The shadow is painted first so that the chest covers it. Its ellipse spans y 103 to 121
        // and x 12 to 116, inside the 128 px canvas.
        yield return A("Icons/Items/chest", 128, 128, store, "treasure chest (milestone cell picture when it gives chests)", () => UIKit.Icon(128, 128, p => { UIKit.GroundShadow(p, 64, 112, 52, 9); IconParts.Chest(p, 64, 68, 96); }));
        yield return A("Icons/Items/chest_open", 128, 128, store, "open chest, full of gold", () => UIKit.Icon(128, 128, p => { UIKit.GroundShadow(p, 64, 112, 52, 9); IconParts.Chest(p, 64, 68, 96, true); }));
        // Uses the same drawing as reward_scroll, under another path.
        yield return A("Icons/Items/scroll", 128, 128, store, "plain scroll (milestone cell picture when it gives scrolls)", ScrollIcons.Plain);

        const string marks = "Marks";
        for (var i = 0; i < MarkIcons.MilestoneStates.Length; i++)
        {
            var k = i;
            // The state's position in MilestoneStates picks the drawing and its text names the
            // file, so the array order must match what MarkIcons.Milestone expects.
            yield return A($"Icons/Marks/milestone_{MarkIcons.MilestoneStates[i]}", 96, 96, marks, $"milestone medal, {MarkIcons.MilestoneStates[i]}", () => MarkIcons.Milestone(k));
        }
        yield return A("Icons/Marks/mark_cross", 64, 64, marks, "red cross: something went wrong (the save-problem banner)", MarkIcons.Cross);
        yield return A("Icons/Marks/lock", 96, 96, marks, "padlock over a locked skill or special", MarkIcons.Lock);
        yield return A("Icons/Marks/check", 96, 96, marks, "green check: done, claimed, in use", MarkIcons.CheckMark);
        yield return A("Icons/Marks/star_on", 48, 48, marks, "property star, shown", () => MarkIcons.StarMark(true));
        yield return A("Icons/Marks/star_off", 48, 48, marks, "property star, empty", () => MarkIcons.StarMark(false));
        for (var d = 0; d < MarkIcons.Directions.Length; d++)
        {
            var k = d;
            yield return A($"Icons/Marks/arrow_{MarkIcons.Directions[d]}", 96, 96, marks, $"gold arrow pointing {MarkIcons.Directions[d]}", () => MarkIcons.Arrow(k));
        }

        const string menu = "Menu icons";
        foreach (var name in MenuIcons.Names)
        {
            var n = name;
            // Menu icons are drawn by name, not by index, so the order of MenuIcons.Names affects
            // only the order of the assets.
            yield return A($"Icons/Menu/menu_{name}", 96, 96, menu, MenuWhat(name), () => MenuIcons.Draw(n));
        }

        // Passes on the assets of PlayerInfoArt as they are: they don't go through the helper A,
        // so their paths must already be complete.
        foreach (var asset in PlayerInfoArt.All()) yield return asset;
    }

    /// <summary>
    /// Gives the description for a menu icon. Any name without an arm falls through to the music
    /// switch text, so a new entry in MenuIcons.Names needs an arm here too.
    /// </summary>
    private static string MenuWhat(string name) => name switch
    {
        "hero" => "hero info (BtnPlayerInfo): the hero's head",
        "equipment" => "equipment (BtnEquipment): a jacket",
        "props" => "props (BtnProp): a potion",
        "partner" => "partners (BtnPartner): two heads",
        "store" => "store (BtnStore): a shop front",
        "settings" => "settings (BtnSetting): a gear",
        "challenge" => "challenge (BtnChallenge): skull and bones",
        "task" => "daily tasks tab: a clipboard",
        "reborn" => "reincarnation tab: the rebirth coin",
        "reward" => "wave rewards tab: a gift",
        "sound" => "sound switch: a speaker",
        _ => "music switch: a note",
    };
}
