/*
 * Builds the looping idle and the default walk from the body's style values. Idle places its own
 * few keys around the guard, while Walk only fills in a GaitParams and leaves the keys to
 * Gait.Cycle.
 */
using IdleBrawler.CharacterGen.Output;

namespace IdleBrawler.CharacterGen.Moves;

/// <summary>Idle and walk loops shared by every fighter, shaped by his style.</summary>
public static class Everyday
{
    /// <summary>Breathing in the guard; a bouncy style bobs on the balls of the feet twice a loop.</summary>
    public static Move Idle(Body b)
    {
        var period = b.Style.IdlePeriod;
        var move = new Move("Idle", period, loop: true, fadeIn: 0.12f);
        var bounce = b.Style.Bounce * b.H;
        var breath = 0.012f * b.S;
        if (bounce > 0f)
        {
            // Four keys a quarter period apart alternate low and raised guards, giving two bobs.
            // The last sits at 0.75 of the period, leaving the final quarter for the loop back to
            // the first.
            move.Key(0f, Stance.Guard(b) with { Tail = 6f })
                .Key(period * 0.25f, Stance.Guard(b, bounce + breath * 0.5f, -0.02f) with { Tail = 12f, Nod = 2f })
                .Key(period * 0.5f, Stance.Guard(b, breath) with { Tail = 7f })
                .Key(period * 0.75f, Stance.Guard(b, bounce + breath, -0.02f) with { Tail = 13f, Nod = 2f });
        }
        else
        {
            move.Key(0f, Stance.Guard(b) with { Tail = 6f })
                .Key(period * 0.5f, Stance.Guard(b, breath * 1.6f, 0.025f) with { Tail = 10f, Nod = -2f, Lean = b.Style.Lean - 1.5f });
        }
        return move;
    }

    public static Move Walk(Body b, string name = "WalkNormal")
    {
        var s = b.Style;
        // Style crouch is multiplied by b.H and divided by b.S to turn it into the S units
        // GaitParams expects. Stride and duty fix the matching ground speed: 0.5 / 0.62 is about
        // 0.81 S per period.
        return Gait.Cycle(b, name, new GaitParams
        {
            Period = s.WalkPeriod,
            Stride = 0.5f,
            Lift = 0.1f,
            Duty = 0.62f,
            Bob = 0.022f,
            Crouch = s.Crouch * b.H / b.S * 0.6f,
            Lean = s.Lean * 0.7f,
            ArmSwing = s.SwingArms ? 24f : 8f,
            Elbow = s.SwingArms ? 18f : 70f,
            GuardArms = !s.SwingArms,
        });
    }
}
