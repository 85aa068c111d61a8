using System.Numerics;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Tests.World.Fixtures;

/// <summary>One enemy entering the world: who, where, and where the screen's spawn edges were then.</summary>
internal readonly record struct Arrival(EnemyMonster Enemy, int Id, Vector3 LocalPos, float LeftEdge, float RightEdge)
{
    public bool FromRight => LocalPos.X > RightEdge;
    public bool FromLeft => LocalPos.X < LeftEdge;
}

/// <summary>Steps a battle frame by frame and notes every enemy that joins the world list.</summary>
internal sealed class SpawnWatch
{
    private readonly BattleGame game;
    private HashSet<EnemyMonster> seen = new();
    public readonly List<Arrival> Arrivals = new();

    /// <summary>Done to each enemy the frame it is noticed (for instance, knock it out).</summary>
    public Action<EnemyMonster>? OnArrival;

    public SpawnWatch(BattleGame game)
    {
        this.game = game;
        seen = new HashSet<EnemyMonster>(game.InWorld);
    }

    public void Frames(long n)
    {
        for (long i = 0; i < n; i++)
        {
            // The edges before the frame: the spawn happens before the camera's own step of that frame.
            var left = BattleGame.Camera.GetScreenWorldLeftX();
            var right = BattleGame.Camera.GetScreenWorldRightX();
            game.Frames(1);
            Note(left, right);
        }
    }

    public void Seconds(double s) => Frames((long)Math.Round(s * 60));

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="maxSeconds"/>.</summary>
    public void Until(Func<bool> done, double maxSeconds, string what)
    {
        for (var f = 0; f < maxSeconds * 60; f++)
        {
            if (done()) return;
            Frames(1);
        }
        if (!done()) throw new Xunit.Sdk.XunitException($"Gave up waiting {maxSeconds} s for {what}.");
    }

    private void Note(float left, float right)
    {
        var now = new HashSet<EnemyMonster>(game.InWorld);
        var anchor = BattleGame.Enemies.enemyAnchor!.Position;
        var arrived = game.InWorld.Where(e => !seen.Contains(e)).ToList();
        seen = now;
        foreach (var e in arrived)
            Arrivals.Add(new Arrival(e, e.enemyId, new Vector3(e.SpwanPos.X - anchor.X, e.SpwanPos.Y - anchor.Y, 0f), left, right));
        if (OnArrival is { } act) foreach (var e in arrived) act(e);
    }
}
