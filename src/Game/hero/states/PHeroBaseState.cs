using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Fsm;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Heroes;

/// <summary>What every hero state shares: its machine and hero, and the moves on the street they all make.</summary>
public abstract class PHeroBaseState : BState
{
    public PlayerHeroFSM SuperFSM =>
        SuperMachine as PlayerHeroFSM ?? throw new InvalidOperationException($"{GetType().Name} runs only in a PlayerHeroFSM.");

    public PlayerHero Owner =>
        SuperFSM.Owner ?? throw new InvalidOperationException($"{GetType().Name}: the hero's machine has no hero.");

    protected PlayerHeroAnimator Animator =>
        Owner.PHeroAnimator ?? Owner.GameObject.GetComponent<PlayerHeroAnimator>()
        ?? throw new InvalidOperationException($"{GetType().Name}: the hero has no animator.");

    protected void PlayAnim(string animName, AnimType animType, float timescale = 1f) =>
        Animator.PlayAnim(animName, animType, timescale);

    protected float HeroX => Owner.Transform.Position.X;

    protected static CameraManager ScreenEdges =>
        CameraManager.Instance ?? throw new InvalidOperationException("The hero's states need the scene's CameraManager for the screen edges.");

    /// <summary>Whether the hero faces left and stands at or beyond the screen's left edge: he goes no further that way.</summary>
    protected bool AtLeftEdgeFacingLeft() => !Owner.FaceRight && HeroX <= ScreenEdges.GetScreenWorldLeftX();

    /// <summary>Moves the hero along the side he faces at a speed in world units per second of game time.</summary>
    protected void MoveForward(float speed)
    {
        var t = Owner.Transform;
        var p = t.Position;
        var step = speed * Time.DeltaTime;
        p.X += Owner.FaceRight ? step : -step;
        t.Position = p;
    }
}
