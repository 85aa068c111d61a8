using System.Numerics;
using IdleBrawler.CharacterGen.Drawing.Shapes;
using IdleBrawler.CharacterGen.Rig;

namespace IdleBrawler.CharacterGen.Painters;

/// <summary>
/// Where the features of a head in profile sit, in the head bone's space (the neck base at 0, 0, facing +x).
/// Shared by the head painter and the rig, which hangs the headband tails on the knot.
/// </summary>
public sealed class HeadGeometry
{
    public HeadGeometry(BodyPlan plan, float jaw)
    {
        R = plan.HeadRadius;
        Centre = new Vector2(0.012f * plan.Height / 1.9f, plan.HeadHeight - R * 1.08f);
        Jaw = jaw;
        Skull = new Ellipse(Centre, R * 0.98f, R * 1.05f);
        var j = jaw;
        Face = new Polygon(R * 0.05f,
            P(-0.2f, -0.55f * j), P(0.5f * j, -1.0f * j), P(0.76f * j, -0.9f * j), P(0.84f, -0.66f * j),
            P(0.9f, -0.46f), P(1.08f, -0.34f), P(0.94f, -0.08f), P(0.97f, 0.14f), P(0.78f, 0.6f), P(0f, 0.3f));
        Head = new Union(R * 0.06f, Skull, Face);
        Neck = new Capsule(new Vector2(-0.005f, -0.05f), Centre + new Vector2(0.04f, -0.55f) * R, plan.NeckRadius, plan.NeckRadius * 1.05f);
    }

    public float R { get; }
    public Vector2 Centre { get; }
    public float Jaw { get; }
    public IShape Skull { get; }
    public IShape Face { get; }
    /// <summary>Skull and face in one, for clipping hair and gear.</summary>
    public IShape Head { get; }
    public IShape Neck { get; }

    /// <summary>A point given in head radii from the skull centre.</summary>
    public Vector2 P(float x, float y) => Centre + new Vector2(x, y) * R;

    /// <summary>The headband knot at the back of the head, where the tails hang.</summary>
    public Vector2 Knot => P(-1.0f, 0.26f);

}
