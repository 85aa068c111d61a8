using System.Globalization;
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.Scenes;

/// <summary>
/// The stand-in's rule for the hero screen: when a skill slot is empty and an unlocked skill could fill it, it
/// opens Hero, presses Equip on the first skill that can take the slot, and closes the screen once no slot
/// waits. It presses the buttons where they are drawn, after the stand-in's reaction time, one at a time.
/// </summary>
public sealed class HeroShopper
{
    private string? target;
    private double since;
    private float reaction;
    private double busyUntil;

    /// <summary>Skills put into a slot through the screen, in order.</summary>
    public IReadOnlyList<int> Equipped => equipped;
    private readonly List<int> equipped = new();

    /// <summary>Looks at the screen and presses at most one button; true when it pressed (the stand-in then waits).</summary>
    public bool Step(AutoPlayer player, UIManager ui, double now)
    {
        if (!player.Press) return false;
        var decision = Decide(ui);
        if (decision is not { } d)
        {
            target = null;
            return false;
        }
        if (d.Key != target)
        {
            target = d.Key;
            since = now;
            reaction = GameRandom.Range(player.ReactionMin, player.ReactionMax);
        }
        if (now - since < reaction || now < busyUntil || Input.InjectedTapPending || Input.GetMouseButton(0)) return false;

        Input.InjectTap(d.At);
        busyUntil = now + player.PauseAfterPress;
        target = null;
        if (d.Skill != 0) equipped.Add(d.Skill);
        EngineLog.Log(string.Format(CultureInfo.InvariantCulture, "Autoplay: {0}; pressed {1} at ({2:0}, {3:0})", d.Why, d.Button, d.At.X, d.At.Y));
        return true;
    }

    private readonly record struct Decision(string Key, string Button, Vector2 At, string Why, int Skill = 0);

    private static Decision? Decide(UIManager ui)
    {
        if (ui.IsUIFormShown(UIConst.PLAYER_INFO_UIFORM))
        {
            if (!OnlyOver(ui, UIConst.PLAYER_INFO_UIFORM) || ui._DicCurrentShowUIForms[UIConst.PLAYER_INFO_UIFORM] is not PlayerInfoUIForm form) return null;
            if (WaitingSkill() is not null && FirstEquippable(form) is { } row && Reachable(row._btn_equipSkill!.GameObject) is { } at)
            {
                var name = row._skillData!.SkillName;
                return new Decision("equip " + name, PanelPowerItem.BtnEquipSkill, at, $"{name} goes into the empty skill slot", row._skillData.id);
            }
            if (Pressable(ui, UIConst.PLAYER_INFO_UIFORM, PlayerInfoUIForm.BtnClose) is { } close)
                return new Decision("close", PlayerInfoUIForm.BtnClose, close, "no skill slot waits for a skill: closing Hero");
            return null;
        }
        // the slots are full for most of a run: that is looked at before the forms
        if (WorldManager.Instance is not { gameState: GameState.GameRun } || WaitingSkill() is not { } skill || !OnlyOver(ui, UIConst.MAIN_UIFORM)) return null;
        if (Pressable(ui, UIConst.MAIN_UIFORM, MainUIForm.BtnPlayerInfo) is not { } open) return null;
        return new Decision("open", MainUIForm.BtnPlayerInfo, open, $"a skill slot is empty and {skill.SkillName} is unlocked: opening Hero");
    }

    // an unlocked skill in no slot, while a slot is empty
    private static SkillData? WaitingSkill()
    {
        var record = DataBaseSave.Instance;
        var slots = record.skillSave;
        if (slots.skillSlot0 != 0 && slots.skillSlot1 != 0) return null;
        if (DataManager.Instance is not { } data) return null;
        foreach (var row in data.SkillDataList)
            if (row.id != slots.skillSlot0 && row.id != slots.skillSlot1 && GameUtils.CheckLevelLimit(record.heroSave.heroLevel, row.UnlockLevel))
                return row;
        return null;
    }

    // the topmost row whose Equip button shows and can be pressed
    private static PanelPowerItem? FirstEquippable(PlayerInfoUIForm form)
    {
        if (form._power_content is not { } content || !content.GameObject.ActiveInHierarchy) return null;
        var rows = content.Transform;
        for (var i = 0; i < rows.ChildCount; i++)
        {
            var row = rows.GetChild(i).GameObject.GetComponent<PanelPowerItem>();
            if (row is { _skillData: not null, _btn_equipSkill: { Interactable: true } button } && button.GameObject.ActiveInHierarchy) return row;
        }
        return null;
    }

    private static Vector2? Pressable(UIManager ui, string form, string button) =>
        AutoPlayer.FindPressable(ui, form, button) is not null && Reachable(ui.ShownButton(form, button)) is { } at ? at : null;

    // where a press on the button's middle lands on the button itself (inside its list's view, under no other layer)
    private static Vector2? Reachable(GameObject? button)
    {
        if (button?.GetComponent<RectNode>() is not { } node) return null;
        var centre = node.ScreenRect.Center;
        if (centre.X < 0 || centre.Y < 0 || centre.X >= Screen.Width || centre.Y >= Screen.Height) return null;
        return UIPointer.ObjectAt(centre) is { } hit && hit.Transform.IsChildOf(button.Transform) ? centre : null;
    }

    // the form is up and no screen other than the main one is shown beside it
    private static bool OnlyOver(UIManager ui, string formName)
    {
        foreach (var shown in ui._DicCurrentShowUIForms.Keys)
            if (shown != formName && shown != UIConst.MAIN_UIFORM && ui.IsUIFormShown(shown)) return false;
        return ui.IsUIFormShown(formName);
    }
}
