/*
 * Builds the reincarnation form's object tree in a lambda handed to FormTemplate, and puts the
 * texts, piece icons and reborn button into the form's fields. The window is filled from the top
 * down: Line makes the four reward rows and returns their texts, then come the totals panel, the
 * reborn button, the key hint and the close button. No game values are read here, so amounts start
 * at "0" and the other changing texts start empty. Fixed captions are translated while the tree is
 * built, and nothing here translates them again later.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Platform;
using IdleBrawler.Game.Scenes.Templates.Kit;
using IdleBrawler.Game.UI.Forms;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>
/// The reincarnation form over the dimmed store: the title ribbon, the restart wave, four reward lines (waves won,
/// the upgrade's bonus, level-3 gear, milestones) each with its count and coins, the total with the chests and
/// the gear they hold, the "BtnGet" reborn button with its key hint, and the "BtnClose" corner button.
/// </summary>
public static class BackUIFormTemplate
{
    public static readonly Vector2 WindowSize = new(1240f, 880f);
    /// <summary>
    /// Rows 88 high at a step of 100 leave gaps of 12: row 0 starts at 124, row 3 at 424 and ends
    /// at 512. The totals panel is placed from the same numbers and moves with them, but the reborn
    /// button does not, as it is placed from the window's height.
    /// </summary>
    public const float LineWidth = 1100f, LineHeight = 88f, LineStep = 100f, LinesTop = 124f;

    /// <summary>How many pieces of the chests are pictured; the line of names lists them all.</summary>
    public const int PiecePictures = 6;

    private const string CoinIcon = "UI/Icons/Currency/currency_reincarn";

    public static Template Build() => FormTemplate<BackUIForm>(form =>
    {
        Dim(form.Transform, WindowDim);
        var window = Window(form.Transform, WindowSize, new(0f, -30f)).Transform;
        TitleRibbon(window, LanguageManager.GetTranslation(BackUIForm.TitleKey), 620f, 50f);
        form._back_wave = Label(At(window, "BackWave", 60f, 62f, WindowSize.X - 120f, 48f), "", 30f, Cream, outline: 2f);

        (form._wave_des, form._wave_num, form._wave_value) = Line(window, 0, "Wave", "UI/Icons/Reborn/reborn_wave", "Back_Wave_Des", coins: true);
        (form._reward_des, form._reward_num, form._reward_value) = Line(window, 1, "Reward", "UI/Icons/Reborn/reborn_bonus", "Back_Reward_Des", coins: true);
        (form._equip_des, form._equip_num, form._equip_value) = Line(window, 2, "Equip", "UI/Icons/Marks/star_on", "Back_Equip_Des", coins: true);
        (form._cave_des, form._cave_num, form._cave_value) = Line(window, 3, "Cave", "UI/Icons/Marks/milestone_unlocked", "Back_Cave_Des", coins: false);
        // the milestone line's label moves up for the next milestone under it
        form._cave_des.Node.SizeDelta = form._cave_des.Node.SizeDelta with { Y = 52f };
        // Line returns only the texts, so the row is reached as the parent of its label. This text
        // spans 48 to 80, inside the row's height of 88.
        form._cave_next = Label(At(form._cave_des.Node.Transform.Parent!, "_cave_next", 124f, 48f, 460f, 32f), "", 22f, Muted, TextAlign.Left, 1.5f);

        // The top is 124 + 4 * 100 + 8 = 532, 20 below the end of the last row, and the panel ends
        // at 722. The reborn button's node begins at 732, so a fifth row needs a taller window as
        // well as a larger factor here.
        var totals = At(window, "Totals", (WindowSize.X - LineWidth) / 2f, LinesTop + 4f * LineStep + 8f, LineWidth, 190f);
        Sliced(totals, UIArt.PanelInset);
        var sum = At(totals.Transform, "Sum", 24f, 20f, 380f, 150f);
        Picture(Node(sum.Transform, "Icon", Left, new(0f, 8f), new(112f)), CoinIcon);
        form._all_rebornCoin_value = Label(At(sum.Transform, "_all_rebornCoin_value", 124f, 14f, 256f, 80f), "0", 64f, Gold, TextAlign.Left, 3f);
        Label(At(sum.Transform, "Caption", 124f, 92f, 256f, 40f), LanguageManager.GetTranslation("Back_Total"), 26f, Muted, TextAlign.Left, 1.5f);

        var chests = At(totals.Transform, "Chests", 420f, 16f, 660f, 160f);
        Picture(At(chests.Transform, "Icon", 0f, 0f, 110f, 110f), "UI/Icons/Reborn/reborn_gear_chest");
        var count = Node(chests.Transform, "Count", TopLeft, new(56f, -86f), new(84f, 44f));
        Plate(count);
        Label(At(count.Transform, "X", 8f, 0f, 26f, 44f), "x", 24f, Muted, outline: 1.5f);
        form._all_box_value = Label(At(count.Transform, "_all_box_value", 28f, 0f, 50f, 44f), "0", 30f, Cream, outline: 2f);
        Label(At(chests.Transform, "Caption", 130f, 0f, 520f, 40f), LanguageManager.GetTranslation("Back_Chests"), 28f, Gold, TextAlign.Left, 2f);
        for (var i = 0; i < PiecePictures; i++)
        {
            // Pictures 62 wide at a step of 66 put the sixth at 460 to 522 of the 660 wide node.
            // They start hidden, and adding them in order keeps index i in _box_icons the i-th
            // picture from the left.
            var icon = Picture(At(chests.Transform, "Piece" + i, 130f + i * 66f, 42f, 62f, 62f), "UI/Icons/Equip/equip_cloth_q1");
            icon.GameObject.SetActive(false);
            form._box_icons.Add(icon);
        }
        form._box_pieces = Label(At(chests.Transform, "_box_pieces", 130f, 108f, 530f, 48f), "", 24f, Cream, TextAlign.Left, 1.5f);

        // The offset runs from the window's centre, so -440 + 96 keeps the button's middle 96
        // above the bottom edge at any window height.
        var get = Centred(window, BackUIForm.BtnGet, new(0f, -WindowSize.Y / 2f + 96f), new(360f, 104f));
        var face = ColouredButton(get, "green", new(300f, 84f));
        // ColouredButton returns the face that carries the icon and label, so the Button is read
        // back from the outer node, which has it only after that call.
        form._btn_get = get.GameObject.GetComponent<Button>();
        Picture(Node(face.Transform, "Icon", Left, new(14f, 0f), new(64f)), "UI/Icons/Reborn/reborn_back");
        Label(Centred(face.Transform, "Label", new(34f, 0f), new(210f, 70f)), LanguageManager.GetTranslation("Back_Btn_Get"), 44f, Cream, outline: 2.5f);
        Label(Node(window, "KeyHint", Bottom, new(0f, 14f), new(700f, 32f)), LanguageManager.GetTranslation("Back_Key_Hint"), 22f, Muted, outline: 1.5f);
        CloseButton(Node(window, BackUIForm.BtnClose, TopRight, new(24f), new(80f)));
    });

    // one line of the reward: its picture and fixed label, the count on a plate, and the coins it brings
    private static (Text Des, Text Num, Text Value) Line(Transform window, int index, string name, string icon, string labelKey, bool coins)
    {
        // Half of the spare width, (1240 - 1100) / 2 = 70, goes to each side, which centres the
        // row.
        var line = At(window, name, (WindowSize.X - LineWidth) / 2f, LinesTop + index * LineStep, LineWidth, LineHeight);
        Sliced(line, UIArt.PanelRow);
        var row = line.Transform;
        Picture(Node(row, "Icon", Left, new(30f, 0f), new(70f)), icon);
        var des = Label(At(row, "_" + name.ToLowerInvariant() + "_des", 124f, 0f, 460f, LineHeight), LanguageManager.GetTranslation(labelKey), 34f, Cream, TextAlign.Left, 2f);
        var plate = Node(row, "NumPlate", Left, new(600f, 0f), new(170f, 56f));
        Plate(plate);
        var num = Label(plate, "0", 34f, Cream, outline: 2f);
        var value = Node(row, "Value", Right, new(-30f, 0f), new(280f, LineHeight));
        if (coins) Picture(Node(value.Transform, "Coin", Left, new(0f, 0f), new(60f)), CoinIcon);
        // With a coin the amount starts at 70 and is 210 wide; without one it starts at 0 and is
        // 280 wide. Both end at 280, so the right-aligned amounts of all rows share one edge.
        var amount = Label(At(value.Transform, "Amount", coins ? 70f : 0f, 0f, coins ? 210f : 280f, LineHeight), "0", 42f, Gold, TextAlign.Right, 2.5f);
        return (des, num, amount);
    }
}
