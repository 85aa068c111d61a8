/*
 * Connects each form's name with the template that builds it. RegisterAll calls the Build method
 * of every form template listed and hands the result to Resources under the path PathOf makes, so
 * it has to run before a form is loaded by that path.
 */
using IdleBrawler.Engine;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>Registers the form templates under the paths the form path file names.</summary>
public static class FormTemplates
{
    /// <summary>Where a form's template lives: "UI/Forms/" and the form's name.</summary>
    public static string PathOf(string formName) => "UI/Forms/" + formName;

    /// <summary>
    /// Paths come from the class names through nameof, so EquipmentUIForm is registered as
    /// "UI/Forms/EquipmentUIForm". Renaming a form class therefore changes its path, and the form
    /// path file has to be changed with it. A new form needs its own line here.
    /// </summary>
    public static void RegisterAll()
    {
        Resources.RegisterTemplate(PathOf(nameof(UI.Forms.MainUIForm)), MainUIFormTemplate.Build());
        Resources.RegisterTemplate(PathOf(nameof(UI.Forms.RewardUIForm)), RewardUIFormTemplate.Build());
        Resources.RegisterTemplate(PathOf(nameof(UI.Forms.GameOverUIForm)), GameOverUIFormTemplate.Build());
        Resources.RegisterTemplate(PathOf(nameof(UI.Forms.PropUIForm)), PropUIFormTemplate.Build());
        Resources.RegisterTemplate(PathOf(nameof(UI.Forms.PlayerInfoUIForm)), PlayerInfoUIFormTemplate.Build());
        Resources.RegisterTemplate(PathOf(nameof(UI.Forms.EquipmentUIForm)), EquipmentUIFormTemplate.Build());
        Resources.RegisterTemplate(PathOf(nameof(UI.Forms.BackUIForm)), BackUIFormTemplate.Build());
        Resources.RegisterTemplate(PathOf(nameof(UI.Forms.StoreUIForm)), StoreUIFormTemplate.Build());
        Resources.RegisterTemplate(PathOf(nameof(UI.Forms.SettingUIForm)), SettingUIFormTemplate.Build());
        Resources.RegisterTemplate(PathOf(nameof(UI.Forms.OfflineUIForm)), OfflineUIFormTemplate.Build());
        Resources.RegisterTemplate(PathOf(nameof(UI.Forms.PartnerUIForm)), PartnerUIFormTemplate.Build());
        Resources.RegisterTemplate(PathOf(nameof(UI.Forms.RunMessageUIForm)), RunMessageUIFormTemplate.Build());
    }
}
