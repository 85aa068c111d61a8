/*
 * Runs the whole battle from a fixed seed and waits for the fight itself to bring about the
 * situation to check. The constructor advances the game until the run has started, so the hero and
 * his machine exist when the static properties read them. Each Until advances the game until its
 * condition holds, within a time limit, and the first test also uses the condition to watch the
 * hero on the way.
 */
using IdleBrawler.Game.Heroes;

namespace IdleBrawler.Game.Tests.Heroes.Behaviour;

/// <summary>The hero's states in the real game, headless: the fighting loop and the frenzy dash.</summary>
public sealed class HeroFightScenarioTests : IDisposable
{
    private readonly BattleGame game = new(seed: 4);

    public HeroFightScenarioTests() => game.UntilRunStarts();

    public void Dispose() => game.Dispose();

    private static PlayerHero Hero => BattleGame.Hero!;
    private static PlayerHeroFSM Fsm => Hero.PHeroFSM!;

    [Fact]
    public void He_walks_right_to_the_first_enemy_stops_in_reach_and_beats_it_with_basic_moves()
    {
        var startX = Hero.Transform.Position.X;
        var moves = new HashSet<string>();
        game.Until(() =>
        {
            // Evaluated again and again as the game advances, so it gathers the moves of the whole
            // fight and not just the last one.
            if (Fsm.IsCurrentState<PHeroAttackState>()) moves.Add(Hero.PHeroAnimator!.CurrentAnimName);
            return game.InWorld.Any(e => e.IsDeath);
        }, 30, "the first kill");

        Assert.True(Hero.Transform.Position.X > startX + 1f, "he walked towards the enemies");
        Assert.True(Hero.FaceRight);
        Assert.NotEmpty(moves);
        Assert.Subset(new HashSet<string> { "PunchLeft", "PunchRight", "HookLeft", "HookRight", "Kick" }, moves);
        Assert.True(Hero.ComboNum > 0);
        Assert.False(Hero.IsDeath);
    }

    [Fact]
    public void A_tap_ahead_with_an_enemy_three_to_five_units_in_front_sends_him_dashing_into_an_attack()
    {
        game.Until(() =>
        {
            var target = Hero.GetNearestEnemy();
            // Leaves before the distance is measured when there is no target, when he is not
            // running or when the enemy is behind him.
            if (!Fsm.IsCurrentState<PHeroRunState>() || target is null || !Hero.IsObjFaceFront(target.Transform)) return false;
            var d = Hero.DistanceFromObjectX(target.Transform);
            // The upper limit stays half a unit below five, so the enemy is still in range when
            // the tap is handled.
            return d is >= 3f and <= 4.5f;
        }, 30, "an enemy 3 to 4.5 units ahead of the running hero");

        game.ClickAtWorldX(Hero.Transform.Position.X + 4f);
        game.Until(() => Fsm.IsCurrentState<PHeroDashState>(), 0.1, "the dash");
        Assert.True(Hero.shadowTrail!.ActiveSelf);
        // During the dash the trail is shown in place of his body, and the end of the dash must
        // bring the body back.
        Assert.False(Hero.armatureAnchor!.ActiveSelf);

        game.Until(() => !Fsm.IsCurrentState<PHeroDashState>(), 0.5, "the dash to end");
        // The attack may already be over when the dash is seen to have ended, so it also counts as
        // the previous state.
        Assert.True(Fsm.IsCurrentState<PHeroAttackState>() || Fsm.PreviousState is PHeroAttackState,
            $"the dash ended in {Fsm.CurrentState!.StateName}");
        Assert.True(Hero.armatureAnchor.ActiveSelf);
    }
}
