using System.Numerics;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Heroes;

/// <summary>The end of a run: the death animation, the body blinking every frame until the run is over.</summary>
public sealed class PHeroDeadState : PHeroBaseState
{
    private static readonly Vector4 Shown = Vector4.One;
    private static readonly Vector4 Faded = new(1f, 1f, 1f, 0.3f);

    public bool showBody;

    public override void Enter()
    {
        base.Enter();
        Animator.SetHeroColor(Shown);
        PlayAnim(PlayerHeroAnimator.ACTOR_DEATH, AnimType.TypeOnce);
    }

    public override void Execute()
    {
        base.Execute();
        showBody = !showBody;
        Animator.SetHeroColor(showBody ? Shown : Faded);
    }
}
