/*
 * Builds a partners window whose content is final once built: no node is stored on PartnerUIForm,
 * which only supplies the name of the close button. The delegate adds the dim layer first, then
 * the window, and hangs the rest on that. Centred counts from the window's middle with y up, while
 * At counts from its top left corner with y down.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Platform;
using IdleBrawler.Game.UI.Forms;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>
/// The partners screen over the dimmed street: the title ribbon, the partner mark beside a short word on the
/// partners to come, three locked places for them and the "BtnClose" corner button with the Esc hint.
/// </summary>
public static class PartnerUIFormTemplate
{
    public static readonly Vector2 WindowSize = new(1200f, 720f);
    public const int Places = 3;

    public static Template Build() => FormTemplate<PartnerUIForm>(form =>
    {
        Dim(form.Transform, WindowDim);
        var window = Window(form.Transform, WindowSize, new(0f, -20f)).Transform;
        TitleRibbon(window, LanguageManager.GetTranslation("Partner_Title"), 560f, 50f);

        var mark = Centred(window, "Mark", new(-400f, 150f), new(220f));
        Sliced(mark, Kit.UIArt.PanelInset);
        Picture(Fill(mark.Transform, "Icon", 26f), "UI/Icons/Menu/menu_partner");
        Label(At(window, "Heading", 380f, 90f, 760f, 56f), LanguageManager.GetTranslation("Partner_Heading"), 40f, Gold, TextAlign.Left, 2.5f);
        var body = Label(At(window, "Text", 380f, 150f, 760f, 150f), LanguageManager.GetTranslation("Partner_Text"), 28f, Cream, TextAlign.Left, 1.5f);
        body.Wrap = true;

        for (var i = 0; i < Places; i++)
        {
            // The i - 1 centres exactly three places: x is -340, 0 and 340, and boxes 300 wide
            // leave gaps of 40. A fourth would stand at 680, past the window's half width of 600,
            // so raising Places also needs a new offset or step.
            var place = Centred(window, "Place" + (i + 1), new((i - 1) * 340f, -140f), new(300f, 220f));
            Sliced(place, Kit.UIArt.PanelRow);
            Picture(Centred(place.Transform, "Lock", new(0f, 22f), new(96f)), "UI/Icons/Marks/lock");
            Label(Centred(place.Transform, "Caption", new(0f, -68f), new(260f, 40f)), LanguageManager.GetTranslation("Partner_Locked"), 28f, Muted, outline: 1.5f);
        }

        Label(Node(window, "KeyHint", Bottom, new(0f, 20f), new(600f, 34f)), "Esc  close", 24f, Muted, outline: 1.5f);
        CloseButton(Node(window, PartnerUIForm.BtnClose, TopRight, new(24f), new(80f)));
    });
}
