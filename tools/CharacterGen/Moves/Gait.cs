/*
 * Samples one gait cycle at even steps and returns it as a looping Move with linear keys. For each
 * sample Cycle computes the hips and lean, asks Foot for both legs half a cycle apart, and adds
 * the arms last because ArmTo reads the pose. Foot works in S units from the phase alone, so the
 * hips' bob does not move a planted foot.
 */
using System.Numerics;
using IdleBrawler.CharacterGen.Output;
using IdleBrawler.CharacterGen.Rig;

namespace IdleBrawler.CharacterGen.Moves;

/// <summary>Builds looping walk and run cycles: feet follow a stance-and-swing path, arms swing against the legs.</summary>
public static class Gait
{
    public static Move Cycle(Body b, string name, GaitParams g)
    {
        var move = new Move(name, g.Period, loop: true);
        // Phase stops one step short of 1, as phase 1 would repeat the pose of phase 0. With 12
        // samples the last key is at 11/12 of the period.
        for (var i = 0; i < g.Samples; i++)
        {
            var phase = i / (float)g.Samples;
            var turn = 2f * MathF.PI * phase;
            // Runs from 0 to 1 twice per cycle, once per step, and is subtracted from hip height.
            // With BobPhase 0.25 it is 1 at phases 0 and 0.5, and 0 at 0.25 and 0.75.
            var bob = 0.5f * (1f - MathF.Cos(2f * (turn - 2f * MathF.PI * g.BobPhase)));
            var pose = new Pose
            {
                Hip = new Vector2(-0.02f * b.S, (-g.Crouch - g.Bob * bob) * b.S),
                Lean = g.Lean + 1.5f * MathF.Sin(2f * turn),
                Nod = g.Nod,
                Tail = g.Tail + 8f * MathF.Sin(2f * turn + 1f),
                LegBack = Foot(b, g, phase),
                LegFront = Foot(b, g, phase + 0.5f),
                Fx = g.Fx,
            };
            var swing = MathF.Cos(turn);
            if (g.GuardArms)
            {
                var sway = 0.05f * swing;
                pose = pose with
                {
                    ArmBack = b.ArmTo(pose, Side.Back, 0.4f + sway, -0.04f + 0.02f * MathF.Sin(2f * turn)),
                    ArmFront = b.ArmTo(pose, Side.Front, 0.28f - sway, -0.1f + 0.02f * MathF.Sin(2f * turn)),
                };
            }
            else
            {
                // The far arm goes forward with the near leg, and the other way round.
                pose = pose with
                {
                    ArmBack = Limb.Angles(-g.ArmSwing * swing, g.Elbow + g.ArmSwing * 0.4f * MathF.Max(0f, -swing), 0f),
                    ArmFront = Limb.Angles(g.ArmSwing * swing, g.Elbow + g.ArmSwing * 0.4f * MathF.Max(0f, swing), 0f),
                };
            }
            move.Key(phase * g.Period, pose, Ease.Linear);
        }
        return move;
    }

    private static Limb Foot(Body b, GaitParams g, float phase)
    {
        // Keeps only the fraction, so the front leg's phase + 0.5 wraps: 0.75 + 0.5 becomes 0.25.
        var q = phase - MathF.Floor(phase);
        float x, y, angle;
        if (q < g.Duty)
        {
            var u = q / g.Duty;
            x = g.Stride * (0.5f - u);
            y = 0f;
            // Heel comes up as the foot pushes off.
            angle = u > 0.6f ? -30f * Smooth((u - 0.6f) / 0.4f) : 12f * MathF.Max(0f, 1f - u / 0.3f);
        }
        else
        {
            // The swing starts where the stance ended, at -0.5 stride and -30 degrees, and
            // finishes where the next stance begins, at +0.5 stride and 12 degrees. Change these
            // ends on both sides or the foot will jump.
            var u = (q - g.Duty) / (1f - g.Duty);
            x = g.Stride * (-0.5f + Smooth(u));
            y = g.Lift * MathF.Sin(MathF.PI * u) * (1f - 0.3f * u);
            angle = -30f + 42f * Smooth(u);
        }
        return b.FootAt(x - 0.02f, y, angle);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
