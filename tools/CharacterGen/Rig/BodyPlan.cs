using System.Numerics;

namespace IdleBrawler.CharacterGen.Rig;

/// <summary>
/// Proportions of a fighter in world units, feet on y = 0, facing right. Lengths place the joints; the radii
/// and depths are what the painters dress. Every move is written against these numbers, so one move fits a
/// slim punk and a boss alike.
/// </summary>
public sealed record BodyPlan
{
    public required float Height { get; init; }
    public required float AnkleHeight { get; init; }
    public required float ShinLength { get; init; }
    public required float ThighLength { get; init; }
    /// <summary>Hip joints sit this far in front (back leg) and behind (front leg) of the hip bone.</summary>
    public required float HipSpread { get; init; }
    /// <summary>The torso bone (the waist) above the hip joints.</summary>
    public required float WaistRise { get; init; }
    /// <summary>Waist to the base of the neck.</summary>
    public required float TorsoLength { get; init; }
    public required float ShoulderDrop { get; init; }
    public required float ShoulderSpread { get; init; }
    public required float UpperArmLength { get; init; }
    public required float ForearmLength { get; init; }

    public required float ChestDepth { get; init; }
    public required float WaistDepth { get; init; }
    /// <summary>How far a belly bulges in front of the waist; 0 for none.</summary>
    public required float Belly { get; init; }
    public required float UpperArmRadius { get; init; }
    public required float ForearmRadius { get; init; }
    public required float WristRadius { get; init; }
    public required float FistSize { get; init; }
    public required float ThighRadius { get; init; }
    public required float KneeRadius { get; init; }
    public required float AnkleRadius { get; init; }
    public required float FootLength { get; init; }
    public required float NeckRadius { get; init; }
    public required float HeadRadius { get; init; }

    public float HipHeight => AnkleHeight + ShinLength + ThighLength;
    public float NeckHeight => HipHeight + WaistRise + TorsoLength;
    /// <summary>Neck base to the top of the head.</summary>
    public float HeadHeight => Height - NeckHeight;
    public float ArmLength => UpperArmLength + ForearmLength;
    public float LegLength => ThighLength + ShinLength;

    /// <summary>Shoulder joint in the torso bone's space.</summary>
    public Vector2 Shoulder(Side side) => new(side == Side.Back ? ShoulderSpread : -ShoulderSpread, TorsoLength - ShoulderDrop);

    /// <summary>Hip joint in the hip bone's space.</summary>
    public Vector2 HipJoint(Side side) => new(side == Side.Back ? HipSpread : -HipSpread, 0f);

    /// <summary>
    /// A fighter of a given height. <paramref name="bulk"/> widens every part (1 = the hero), <paramref name="legs"/>
    /// is the share of the height below the hip joints, <paramref name="head"/> the share of the head and neck.
    /// </summary>
    public static BodyPlan Make(float height, float bulk = 1f, float legs = 0.495f, float head = 0.205f, float belly = 0f, float armBulk = 1f)
    {
        var torso = 1f - legs - head;
        var leg = height * legs;
        var trunk = height * torso;
        var h = height / 1.9f;
        var w = h * bulk;
        var a = w * armBulk;
        return new BodyPlan
        {
            Height = height,
            AnkleHeight = 0.08f * h,
            ShinLength = (leg - 0.08f * h) * 0.49f,
            ThighLength = (leg - 0.08f * h) * 0.51f,
            HipSpread = 0.035f * w,
            WaistRise = trunk * 0.14f,
            TorsoLength = trunk * 0.86f,
            ShoulderDrop = 0.06f * h,
            ShoulderSpread = 0.045f * w,
            UpperArmLength = 0.32f * h * (0.94f + 0.06f * armBulk),
            ForearmLength = 0.29f * h * (0.94f + 0.06f * armBulk),
            ChestDepth = 0.36f * w,
            WaistDepth = 0.29f * w,
            Belly = belly * h,
            UpperArmRadius = 0.066f * a,
            ForearmRadius = 0.056f * a,
            WristRadius = 0.045f * a,
            FistSize = 0.13f * h * (0.9f + 0.1f * armBulk),
            ThighRadius = 0.092f * w,
            KneeRadius = 0.068f * w,
            AnkleRadius = 0.052f * w,
            FootLength = 0.27f * h * (0.9f + 0.1f * bulk),
            NeckRadius = 0.058f * w,
            HeadRadius = 0.152f * h * (0.85f + 0.15f * bulk),
        };
    }
}
