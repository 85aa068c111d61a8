using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.UI.Forms;
using static IdleBrawler.Game.Scenes.Templates.Forms.FormWindowParts;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>
/// The game-over window over the darkened street: the wave the hero fell at, his highest wave, the seconds
/// left before the next run and the "BtnJump" button that starts it now.
/// </summary>
public static class GameOverUIFormTemplate
{
    public static readonly Vector2 WindowSize = new(720f, 600f);

    public static Template Build() => new(nameof(GameOverUIForm), () =>
    {
        var go = Root(nameof(GameOverUIForm));
        var form = go.AddComponent<GameOverUIForm>();
        Dim(go.Transform, new Rgba(26, 6, 12, 150));

        var window = Window(go.Transform, WindowSize, new Vector2(0f, -20f)).Transform;
        Ribbon(window, "Knocked Out!", 560f, 50f);
        form._wave = TextAt(window, "Wave", new Vector2(0f, 170f), new Vector2(640f, 80f), "Wave 1", 66f, Cream, 3f);
        form._highest_wave = TextAt(window, "HighestWave", new Vector2(0f, 110f), new Vector2(640f, 44f), "Highest Wave 1", 32f, Gold);

        TextAt(window, "NextRun", new Vector2(0f, 52f), new Vector2(640f, 40f), "Next run in", 28f, Muted);
        var roll = Well(window, "Roll", new Vector2(0f, -40f), new Vector2(170f, 140f));
        form._roll = roll;
        form._time = Label(Centred(roll.Transform, "Time", new Vector2(0f, 2f), new Vector2(170f, 140f)), "5", 96f, Gold, 4f);

        ColouredButton(window, GameOverUIForm.BtnJump, "gold", new Vector2(0f, -190f), new Vector2(380f, 104f), "Restart Now", 40f);
        TextAt(window, "KeyHint", new Vector2(0f, -264f), new Vector2(500f, 32f), "Space / Enter", 22f, Muted, 1.5f);
        return go;
    });
}
