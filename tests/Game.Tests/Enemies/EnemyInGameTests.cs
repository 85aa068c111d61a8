/*
 * Runs the whole game without a window and watches how enemies die, return from their pools and
 * react to a challenge. The tests let the hero fight by himself and look at the world after each
 * frame, mostly through conditions passed to BattleGame.Until that also record what they see.
 * BattleGame gives access to the level and the record through static members, so a test that needs
 * another game disposes the current one first. The fixed seeds choose the course of each fight.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Enemies;

namespace IdleBrawler.Game.Tests.Enemies;

/// <summary>Enemies in the real game, headless: the hero's fight, the wave's count, the pools and the challenge.</summary>
public sealed class EnemyInGameTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the challenge test swaps in a game with its own seed and start wave.
    /// Dispose then closes whichever game is held last.
    /// </summary>
    private BattleGame game = new(seed: 7);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Gives -1 when there is no current wave, so that reading it between waves does not throw.
    /// </summary>
    private int Residue => BattleGame.Level.curWaveEnemy?.GetResidueEnemyNum() ?? -1;

    [Fact]
    public void A_kill_pays_at_the_blow_and_counts_for_the_wave_only_once_the_body_has_blinked_out()
    {
        game.UntilRunStarts();

        // Frame by frame until the hero's first kill: the gold of that frame against the frame before.
        EnemyMonster? victim = null;
        long coins = BattleGame.Record.gameCoin, coinsBefore = coins;
        var residue = Residue;
        // The condition does the recording. Coins move on every frame, leaving the previous
        // frame's amount in coinsBefore, while residue stops changing on the frame a dead enemy is
        // found and so keeps the count from before the kill.
        game.Until(() =>
        {
            coinsBefore = coins;
            coins = BattleGame.Record.gameCoin;
            victim = game.InWorld.FirstOrDefault(e => e.IsDeath);
            if (victim is null) residue = Residue;
            return victim is not null;
        }, 40, "the hero's first kill");
        Assert.True(coins > coinsBefore, "the kill pays at once");
        Assert.Equal(residue, Residue);

        var frames = 0;
        game.Until(() =>
        {
            frames++;
            return !game.InWorld.Contains(victim!);
        }, 5, "the body to leave the world");

        // A flight of a few tenths of a second, then 1.6 s on the ground.
        Assert.True(frames > HeadlessHost.FramesFor(1.6), $"{frames} frames");
        Assert.False(victim!.GameObject.ActiveSelf);
        Assert.Null(victim.bloodBar);
        // If this was the last enemy, the wave may have ended and its count is no longer
        // comparable, so being between waves is accepted too.
        Assert.True(Residue == residue - 1 || BattleGame.Level.IsBetweenWaves, $"residue {residue} -> {Residue}");
    }

    [Fact]
    public void An_enemy_taken_again_from_its_pool_is_whole_again()
    {
        game.UntilRunStarts();
        var seen = new HashSet<EnemyMonster>();
        var reused = false;
        var released = new HashSet<EnemyMonster>();
        game.Until(() =>
        {
            foreach (var e in game.InWorld)
            {
                // Checked before released is updated below: an enemy that is in the world now but
                // was missing on an earlier frame must have come back from its pool.
                if (released.Contains(e)) reused = true;
                seen.Add(e);
            }
            foreach (var e in seen)
                if (!game.InWorld.Contains(e)) released.Add(e);
            return reused;
        }, 120, "an enemy to come back from its pool");

        // A reused enemy is whole again: alive, idle-ready, coloured, with its shadow and a bar of its own.
        var back = game.InWorld.First(released.Contains);
        Assert.False(back.IsDeath);
        Assert.NotNull(back.bloodBar);
        Assert.True(back.GameObject.ActiveSelf);
        Assert.Equal(1f, back.EMonsterAnimator!.GetEnemyColor().W);
        // The shadow may be hidden while the enemy is in the air, so it is only required on the
        // ground.
        Assert.True(back.EMonsterAnimator.GetSlotDisplay(EnemyMonster.ShadowSlot)!.ActiveSelf || !back.IsOnGround());
        // An enemy handed out while still in use would stand in the list twice.
        Assert.Equal(game.InWorld.Count, game.InWorld.Distinct().Count());
        Assert.All(game.InWorld, e => Assert.NotNull(e.EMonsterFSM!.CurrentState));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(8)]
    public void After_the_challenge_call_fillers_are_beaten_or_retreat_and_the_monster_never_does(int seed)
    {
        game.Dispose();
        game = new BattleGame(seed: seed, startWave: 5);
        game.UntilRunStarts();
        game.Until(() => BattleGame.Level.waitingBossComing && game.InWorld.Any(e => e.IsNormalKind() && !e.IsDeath), 120,
            "the challenge button with a filler in the world");
        // A copy taken before the call, so enemies that appear later are not judged as fillers.
        var fillers = game.InWorld.Where(e => e.IsNormalKind() && !e.IsDeath).ToList();

        BattleGame.Level.StartSpawnBoss();
        var ranBack = new HashSet<EnemyMonster>();
        var killed = new HashSet<EnemyMonster>();
        var rejoined = new HashSet<EnemyMonster>();
        EnemyMonster? monster = null;
        var monsterRetreated = false;
        var frames = HeadlessHost.FramesFor(8);
        for (var i = 0; i < frames; i++)
        {
            game.Frames(1);
            foreach (var f in fillers.Where(game.InWorld.Contains))
            {
                var state = f.EMonsterFSM!.CurrentState;
                if (state is EMonsterRunBackState) ranBack.Add(f);
                else if (f.IsDeath && !ranBack.Contains(f)) killed.Add(f);
                // The word or belongs to the type pattern, so running and attacking both count
                // only for a filler that has already turned back.
                if (ranBack.Contains(f) && state is EMonsterRunState or EMonsterAttackState) rejoined.Add(f);
            }
            // Keeps the first monster or boss seen, so its state can be checked on every later
            // frame.
            monster ??= game.InWorld.FirstOrDefault(e => e.IsBossOrMonster());
            if (monster?.EMonsterFSM!.CurrentState is EMonsterRunBackState) monsterRetreated = true;
        }

        // A filler chasing the hero meets his fists before it is idle again; every other one heads off the screen.
        Assert.All(fillers, f => Assert.True(ranBack.Contains(f) || killed.Contains(f), f.Name));
        Assert.Empty(rejoined);
        Assert.NotNull(monster);
        Assert.False(monsterRetreated);
    }
}
