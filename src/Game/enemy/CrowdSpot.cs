using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Enemies;

/// <summary>
/// Where a grunt that has come up to the hero is drawn, so that a crowd of them spreads along the street
/// instead of piling onto one spot, bars on bars. Only the body moves (its armature anchor, which the health
/// bar follows): the enemy itself stands where the fight put it, so reach, hits and every seeded game stay as
/// they were.
/// </summary>
public static class CrowdSpot
{
    /// <summary>How far apart, at the least, two bodies on one side of the hero are drawn.</summary>
    public const float Spacing = 0.38f;
    /// <summary>How close to the hero a body may be drawn, beyond touching him.</summary>
    public const float HeroRoom = 0.2f;
    /// <summary>How fast a body slides to its spot and back, in world units a second.</summary>
    public const float Glide = 2.5f;
    /// <summary>
    /// Above this many enemies on the street bodies are drawn where they stand: such a crowd hides its bodies
    /// anyway, and picking spots in it would cost a frame more than it shows.
    /// </summary>
    public const int MostSpread = 48;

    // shifts away from the hero (negative: towards him) tried in turn, the nearest first
    private static readonly float[] shifts = [0f, 0.38f, -0.34f, 0.76f, -0.68f, 1.14f];

    /// <summary>
    /// The shift away from the hero <paramref name="enemy"/> should be drawn at: its own spot while that is still
    /// free, else the first candidate no other body standing on its side of the hero is drawn near, else the
    /// candidate farthest from the others, nudged by the crowd's size so that no two ever coincide.
    /// </summary>
    public static float Pick(EnemyMonster enemy, float heroX, float heroHalfWidth, IReadOnlyList<EnemyMonster> enemies)
    {
        var x = enemy.Transform.Position.X;
        var away = x >= heroX ? 1f : -1f;
        var nearest = MathF.Abs(x - heroX) - heroHalfWidth - enemy.bodyWidth * 0.5f - HeroRoom;
        float best = 0f, bestRoom = -1f;
        var crowd = 0;
        // the spot it has, while still free, before any other: a body does not hop about between blows
        for (var i = -1; i < shifts.Length; i++)
        {
            if (i < 0 && !enemy.HasCrowdSpot) continue;
            var shift = i < 0 ? enemy.CrowdShiftTarget : shifts[i];
            if (-shift > nearest) continue;
            var drawn = x + away * shift;
            var room = float.MaxValue;
            crowd = 0;
            for (var o = 0; o < enemies.Count; o++)
            {
                var other = enemies[o];
                if (ReferenceEquals(other, enemy) || other.IsDeath || !other.HasCrowdSpot) continue;
                var ox = other.Transform.Position.X;
                if ((ox >= heroX ? 1f : -1f) != away) continue;
                crowd++;
                room = MathF.Min(room, MathF.Abs(ox + away * other.CrowdShiftTarget - drawn));
            }
            if (room >= Spacing) return shift;
            if (room > bestRoom) (best, bestRoom) = (shift, room);
        }
        // a crowd bigger than the street in reach: never quite on top of one another
        return best + (crowd % 4 + 1) * Spacing / 5f;
    }

    /// <summary>The shift for <paramref name="enemy"/> in the current fight.</summary>
    public static float Pick(EnemyMonster enemy)
    {
        var hero = EnemyMonster.Hero;
        var enemies = EnemyManager.Instance?.enemyInWorld;
        if (hero is null || enemies is null || enemies.Count > MostSpread) return 0f;
        return Pick(enemy, hero.Transform.Position.X, hero.bodyWidth * 0.5f, enemies);
    }
}
