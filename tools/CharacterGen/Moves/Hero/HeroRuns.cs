using System.Numerics;

namespace IdleBrawler.CharacterGen.Moves.Hero;

/// <summary>The hero on the move: the jog he runs to enemies with, a full run and the dash.</summary>
public static class HeroRuns
{
    /// <summary>A quick jog with the guard up, matching his run speed (about 3.2 units a second).</summary>
    public static Move Walk(Body b) => Gait.Cycle(b, "WalkNormal", new GaitParams
    {
        Period = 0.6f,
        Stride = 0.92f,
        Duty = 0.5f,
        Lift = 0.16f,
        Bob = 0.035f,
        BobPhase = 0.25f,
        Crouch = 0.05f,
        Lean = 11f,
        GuardArms = true,
        Tail = 20f,
    });

    public static Move Run(Body b) => Gait.Cycle(b, "RunNormal", new GaitParams
    {
        Period = 0.5f,
        Stride = 1.05f,
        Duty = 0.4f,
        Lift = 0.24f,
        Bob = 0.045f,
        BobPhase = 0.25f,
        Crouch = 0.05f,
        Lean = 15f,
        Nod = -4f,
        ArmSwing = 48f,
        Elbow = 88f,
        Tail = 30f,
    });

    /// <summary>Leaning hard into long strides, speed lines trailing behind.</summary>
    public static Move Sprint(Body b) => Gait.Cycle(b, "Sprint", new GaitParams
    {
        Period = 0.36f,
        Stride = 1.3f,
        Duty = 0.36f,
        Lift = 0.3f,
        Bob = 0.05f,
        BobPhase = 0.25f,
        Crouch = 0.08f,
        Lean = 30f,
        Nod = -14f,
        ArmSwing = 62f,
        Elbow = 85f,
        Tail = 42f,
        Samples = 10,
        Fx = Fx.Show(FxKind.Streak, new Vector2(-0.3f * b.S, 1.05f * b.S), 0f, 1.9f * b.S, 0.85f),
    });
}
