/*
 * Builds the attack moves and the hurt reaction as timed poses for one Body. Each method takes the
 * guard stance, derives its other poses from it using "with", and ends back on the guard, so
 * whatever a pose does not name stays as in the stance. Hips, lean and feet are set first and the
 * arms in a second step, because hand positions are worked out from the pose passed in. In the
 * attacks, the time given to Hit repeats that of the full-extension key, so the two must be
 * changed together.
 */
using System.Numerics;
using IdleBrawler.CharacterGen.Output;
using IdleBrawler.CharacterGen.Rig;

namespace IdleBrawler.CharacterGen.Moves;

/// <summary>
/// The five basic attacks every fighter shares: a jab with the lead (far) hand, a cross with the rear (near)
/// hand, a hook with each, and a push kick with the rear leg. The style's tempo stretches them for slower
/// fighters; the hit lands on the "attackEvent" at full extension.
/// </summary>
public static class Strikes
{
    /// <summary>
    /// Hurt is left out: it is no attack, and it takes its duration from the caller.
    /// </summary>
    public static IEnumerable<Move> All(Body b) => [PunchLeft(b), PunchRight(b), HookLeft(b), HookRight(b), Kick(b)];

    /// <summary>
    /// Side.Back is the far side of the body, not the rear hand: the lead arm is ArmBack and the
    /// lead foot LegBack.
    /// </summary>
    public static Move PunchLeft(Body b)
    {
        var guard = Stance.Guard(b);
        // Shift moves a limb that is placed by a target; one placed by angles would come back
        // unchanged.
        var load = guard with { Lean = guard.Lean - 2f, ArmBack = guard.ArmBack.Shift(-0.04f * b.S, -0.02f * b.S) };
        var hit = guard with
        {
            Hip = guard.Hip + b.P(0.07f, 0.005f),
            Lean = guard.Lean + 10f,
            LegBack = b.FootAt(b.Feet / b.S + 0.08f),
            Tail = 16f,
        };
        // Measured from the shoulder after the hips and lean have moved, so the fist ends about
        // 0.97 of b.Arm away from it. Taken from the guard pose, the point would miss the body's
        // own advance.
        var fist = b.Shoulder(hit, Side.Back) + new Vector2(0.97f * b.Arm, 0.02f * b.Arm);
        hit = hit with
        {
            ArmBack = Limb.At(fist, 0f),
            ArmFront = b.ArmTo(hit, Side.Front, 0.26f, -0.06f),
            Fx = Fx.Show(FxKind.Streak, fist + new Vector2(b.Plan.FistSize * 0.9f, 0f), 0f, b.S),
        };
        // The body stays where it hit; the fist comes back by 0.05 of b.Arm while the streak
        // fades.
        var recoil = hit with { ArmBack = Limb.At(fist - new Vector2(0.05f * b.Arm, 0f)), Fx = hit.Fx.Fade(0.25f) };
        // Key throws when times run backwards or pass the duration, so every time goes through the
        // same b.T scaling. The ease given with a key shapes the way from it to the next one.
        return new Move("PunchLeft", b.T(0.32f))
            .Key(0f, guard)
            .Key(b.T(0.04f), load, Ease.Out)
            .Key(b.T(0.1f), hit, Ease.Linear)
            .Key(b.T(0.16f), recoil)
            .Key(b.T(0.32f), guard with { Fx = Fx.Off })
            .Hit(b.T(0.1f));
    }

    public static Move PunchRight(Body b)
    {
        var guard = Stance.Guard(b);
        var load = guard with
        {
            Hip = guard.Hip + b.P(-0.02f, 0f),
            Lean = guard.Lean - 3f,
            ArmFront = guard.ArmFront.Shift(-0.05f * b.S, -0.03f * b.S),
        };
        // Puts more body behind the blow than the jab: 16 degrees of added lean against 10, and
        // the rear foot comes forward instead of the lead one.
        var hit = guard with
        {
            Hip = guard.Hip + b.P(0.1f, 0.01f),
            Lean = guard.Lean + 16f,
            LegFront = b.FootAt(-b.Feet / b.S + 0.05f, 0f, -28f),
            Tail = 18f,
        };
        var fist = b.Shoulder(hit, Side.Front) + new Vector2(0.98f * b.Arm, 0.03f * b.Arm);
        hit = hit with
        {
            ArmFront = Limb.At(fist),
            ArmBack = b.ArmTo(hit, Side.Back, 0.2f, -0.14f),
            Fx = Fx.Show(FxKind.Streak, fist + new Vector2(b.Plan.FistSize * 0.9f, 0f), 0f, b.S * 1.1f),
        };
        var recoil = hit with { ArmFront = Limb.At(fist - new Vector2(0.06f * b.Arm, 0.01f)), Fx = hit.Fx.Fade(0.25f) };
        return new Move("PunchRight", b.T(0.36f))
            .Key(0f, guard)
            .Key(b.T(0.06f), load, Ease.Out)
            .Key(b.T(0.13f), hit, Ease.Linear)
            .Key(b.T(0.2f), recoil)
            .Key(b.T(0.36f), guard with { Fx = Fx.Off })
            .Hit(b.T(0.13f));
    }

    public static Move HookLeft(Body b) => Hook(b, "HookLeft", Side.Back);

    public static Move HookRight(Body b) => Hook(b, "HookRight", Side.Front);

    /// <summary>
    /// A swinging curve: the body twists back and the fist goes out behind the shoulder, then the hips and
    /// shoulders turn through and the bent arm sweeps round at head height, drawn as a flat arc seen edge-on.
    /// </summary>
    private static Move Hook(Body b, string name, Side side)
    {
        var guard = Stance.Guard(b);
        // The near hand is the rear one. This picks which foot moves with the blow, while the
        // other keeps its guard place, and how far the hips travel.
        var rear = side == Side.Front;
        // Scales the wind-up pose alone. At 1.5 the fist's reach goes from -0.22 to -0.33 and the
        // backward lean from 12 to 18 degrees, while the timing and the hit stay the same.
        var w = b.Style.Windup;
        var wind = guard with { Hip = guard.Hip + b.P(-0.05f * w, -0.015f), Lean = guard.Lean - 12f * w, Nod = -3f, Tail = 4f };
        wind = Arms(b, wind, side, new Vector2(-0.22f * w, -0.12f), 40f);
        // A passing pose that makes the path a curve: the fist's height goes from -0.12 up to 0.32
        // here, then down to 0.2 at the hit.
        var swing = guard with { Hip = guard.Hip + b.P(0.02f, 0.01f), Lean = guard.Lean + 6f, Tail = 12f };
        swing = Arms(b, swing, side, new Vector2(0.3f, 0.32f), 20f);
        var hit = guard with
        {
            Hip = guard.Hip + b.P(rear ? 0.1f : 0.07f, 0.015f),
            Lean = guard.Lean + 22f,
            Nod = 5f,
            LegFront = rear ? b.FootAt(-b.Feet / b.S + 0.06f, 0f, -30f) : guard.LegFront,
            LegBack = rear ? guard.LegBack : b.FootAt(b.Feet / b.S + 0.04f, 0f, 0f),
            Tail = 22f,
        };
        var shoulder = b.Shoulder(hit, side);
        // Anchored once at the hit pose's shoulder and shared by swing, hit and follow, which
        // change just its alpha and rotation. The arc therefore stays in place while it turns from
        // 40 to -25 and fades out, instead of travelling with the body.
        var arc = Fx.Show(FxKind.Swoosh, shoulder + new Vector2(0.2f, 0.14f) * b.Arm, -4f, b.Arm * 2.1f, 1f, false, 0.4f);
        hit = Arms(b, hit, side, new Vector2(0.86f, 0.2f), 25f) with { Fx = arc };
        // Keeps the hips and feet of the hit, so the body stays planted while the arm swings on
        // and drops.
        var follow = guard with { Hip = hit.Hip, Lean = guard.Lean + 24f, Nod = 7f, LegFront = hit.LegFront, LegBack = hit.LegBack, Tail = 24f };
        follow = Arms(b, follow, side, new Vector2(0.7f, 0.08f), 40f) with { Fx = arc with { Alpha = 0f, Rotation = -25f } };
        return new Move(name, b.T(0.45f))
            .Key(0f, guard)
            .Key(b.T(0.11f), wind, Ease.Gather)
            .Key(b.T(0.16f), swing with { Fx = arc with { Alpha = 0.7f, Rotation = 40f } }, Ease.Linear)
            .Key(b.T(0.2f), hit, Ease.Out)
            .Key(b.T(0.28f), follow)
            .Key(b.T(0.45f), guard with { Fx = Fx.Off })
            .Hit(b.T(0.2f));
    }

    /// <summary>
    /// Places both arms, the striking one at the given reach and the other in a fixed cover. The
    /// pose must already have its final hips and lean, since changing them afterwards would leave
    /// the hands where the old shoulders put them.
    /// </summary>
    private static Pose Arms(Body b, Pose pose, Side side, Vector2 reach, float end)
    {
        var striking = b.ArmTo(pose, side, reach.X, reach.Y, end);
        var other = side == Side.Back ? Side.Front : Side.Back;
        var (gx, gy) = other == Side.Back ? (0.36f, -0.02f) : (0.2f, -0.12f);
        var covering = b.ArmTo(pose, other, gx, gy);
        return side == Side.Back ? pose with { ArmBack = striking, ArmFront = covering } : pose with { ArmFront = striking, ArmBack = covering };
    }

    /// <summary>A push kick with the rear (near) leg: knee up, the sole drives straight out, back to the stance.</summary>
    public static Move Kick(Body b)
    {
        var guard = Stance.Guard(b);
        var chamber = guard with
        {
            Hip = guard.Hip + b.P(0f, 0.03f),
            Lean = guard.Lean - 10f,
            LegFront = b.FootAt(0.1f, 0.4f, 35f),
            LegBack = b.FootAt(b.Feet / b.S, 0f, 0f),
            Tail = 12f,
        };
        chamber = chamber with { ArmBack = b.ArmTo(chamber, Side.Back, 0.42f, 0.02f), ArmFront = b.ArmTo(chamber, Side.Front, 0.18f, -0.1f) };
        // Starts from the chamber to keep its standing foot, but hips and lean are counted from
        // the guard, so the lean is 20 degrees back from the stance, not 30.
        var hit = chamber with { Hip = guard.Hip + b.P(0.05f, 0.05f), Lean = guard.Lean - 20f, Tail = 20f };
        // The same sum PoseSolver makes for a leg's joint, without its rotation by the pitch. That
        // holds because the kick leaves Pitch at 0; a pitched pose would need the joint offset
        // rotated first. Lean does not matter, as the legs hang from the hips.
        var hipJoint = new Vector2(0f, b.HipY) + hit.Hip + b.Plan.HipJoint(Side.Front);
        // The offset is about 0.995 of b.Leg long, so the leg is almost straight, with the ankle a
        // little below the hip joint.
        var foot = hipJoint + new Vector2(0.96f * b.Leg, -0.26f * b.Leg);
        hit = hit with
        {
            LegFront = Limb.At(foot, 70f),
            ArmBack = b.ArmTo(hit, Side.Back, 0.35f, 0.05f),
            ArmFront = b.ArmTo(hit, Side.Front, 0.05f, -0.3f),
            Fx = Fx.Show(FxKind.Streak, foot + new Vector2(0.12f * b.S, 0.02f * b.S), 8f, b.S * 1.2f),
        };
        var hold = hit with { LegFront = Limb.At(foot - b.P(0.04f, 0.01f), 65f), Fx = hit.Fx.Fade(0.2f) };
        // Goes back through the chamber so that the knee folds before the foot comes down.
        var back = chamber with { Fx = Fx.Off };
        return new Move("Kick", b.T(0.5f))
            .Key(0f, guard)
            .Key(b.T(0.1f), chamber, Ease.Out)
            .Key(b.T(0.2f), hit, Ease.Linear)
            .Key(b.T(0.3f), hold)
            .Key(b.T(0.4f), back)
            .Key(b.T(0.5f), guard)
            .Hit(b.T(0.2f));
    }

    /// <summary>Knocked back by a hit: head snaps back, body recoils, then the guard comes back up.</summary>
    public static Move Hurt(Body b, float duration)
    {
        var guard = Stance.Guard(b);
        // Lean and nod are set outright rather than added to the guard's, so every style snaps
        // back to the same angles; the hips still move relative to the stance.
        var snap = guard with { Hip = guard.Hip + b.P(-0.08f, 0.01f), Lean = -14f, Nod = -24f, Tail = 30f };
        snap = snap with { ArmBack = b.ArmTo(snap, Side.Back, 0.3f, 0.25f, 20f), ArmFront = b.ArmTo(snap, Side.Front, 0.05f, -0.4f, 10f) };
        var hold = snap with { Lean = -10f, Nod = -14f, Hip = guard.Hip + b.P(-0.09f, 0f) };
        // Times are shares of the duration: for 0.5 seconds the snap comes at 0.07 and the hold at
        // 0.21, leaving over half for the recovery.
        return new Move("Hurt", duration)
            .Key(0f, guard, Ease.Out)
            .Key(duration * 0.14f, snap, Ease.InOut)
            .Key(duration * 0.42f, hold, Ease.InOut)
            .Key(duration, guard);
    }
}
