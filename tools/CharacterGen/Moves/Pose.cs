using System.Numerics;

namespace IdleBrawler.CharacterGen.Moves;

/// <summary>
/// A whole-body pose as a move is written: where the hips go, how the body tips, and where hands and feet
/// reach. Angles are in degrees with "forward" positive for a fighter facing right, so poses read as they look.
/// </summary>
public sealed record Pose
{
    /// <summary>Hip bone offset from where it stands in the rest pose.</summary>
    public Vector2 Hip { get; init; }
    /// <summary>Whole body tipped forward (+) or back (-) about the hips: flips, falls, flying.</summary>
    public float Pitch { get; init; }
    /// <summary>The body's x scale: 1 faces right, -1 faces left; between them it turns about the vertical axis.</summary>
    public float Spin { get; init; } = 1f;
    /// <summary>Torso forward (+) over the hips.</summary>
    public float Lean { get; init; }
    /// <summary>Head down (+) or back (-) on the torso.</summary>
    public float Nod { get; init; }
    public Limb ArmBack { get; init; } = Limb.Hang;
    public Limb ArmFront { get; init; } = Limb.Hang;
    public Limb LegBack { get; init; } = Limb.Hang;
    public Limb LegFront { get; init; } = Limb.Hang;
    /// <summary>Headband tails, degrees up from hanging behind.</summary>
    public float Tail { get; init; }
    public Fx Fx { get; init; } = Fx.Off;
}
