using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Scenes.Templates.Kit;
using IdleBrawler.Game.UI.Forms;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>
/// The game-over window over the darkened street: the wave the hero fell at, his highest wave, the seconds
/// left before the next run and the "BtnJump" button that starts it now.
/// </summary>
public static class GameOverUIFormTemplate
{
    public static readonly Vector2 WindowSize = new(720f, 600f);

    public static Template Build() => FormTemplate<GameOverUIForm>(form =>
    {
        Dim(form.Transform, DefeatDim);
        var window = Window(form.Transform, WindowSize, new(0f, -20f)).Transform;
        TitleRibbon(window, "Knocked Out!", 560f, 50f);
        form._wave = DisplayLabel(Centred(window, "Wave", new(0f, 170f), new(640f, 80f)), "Wave 1", 66f, Cream);
        var highest = Centred(window, "HighestWave", new(0f, 110f), new(640f, 44f));
        form._highest_wave = Label(highest, "Highest Wave 1", 32f, Gold, outline: 2f);

        Label(Centred(window, "NextRun", new(0f, 52f), new(640f, 40f)), "Next run in", 28f, Muted, outline: 2f);
        var roll = Centred(window, "Roll", new(0f, -40f), new(170f, 140f));
        Sliced(roll, UIArt.PanelInset);
        form._roll = roll;
        form._time = DisplayLabel(Centred(roll.Transform, "Time", new(0f, 2f), new(170f, 140f)), "5", 96f, Gold);

        ColouredButton(Centred(window, GameOverUIForm.BtnJump, new(0f, -190f), new(380f, 104f)), "gold", "Restart Now", 40f);
        Label(Centred(window, "KeyHint", new(0f, -264f), new(500f, 32f)), "Space / Enter", 22f, Muted, outline: 1.5f);
    });
}
