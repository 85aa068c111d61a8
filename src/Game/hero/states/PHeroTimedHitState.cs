using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Heroes;

/// <summary>
/// A move played once in place that hits on a timer for its first <see cref="animEndTime"/> seconds. It ends
/// when its animation completes (the hero's PassiveSkillAnimComplete).
/// </summary>
public abstract class PHeroTimedHitState : PHeroBaseState
{
    public float attackDelay = 0.05f;
    public float attackTime;
    public float animTime;
    public float animEndTime;

    protected PHeroTimedHitState(float animEndTime) => this.animEndTime = animEndTime;

    protected abstract string AnimName { get; }
    protected virtual float AnimSpeed => 1f;
    protected abstract bool IsArea { get; }
    protected abstract bool IsSkill { get; }
    /// <summary>An active skill keeps the hero from being hurt and from starting anything else while it runs.</summary>
    protected virtual bool IsActiveSkill => false;

    public override void Enter()
    {
        base.Enter();
        attackTime = 0f;
        animTime = 0f;
        if (IsActiveSkill) Owner.IsUseSkill = true;
        PlayAnim(AnimName, AnimType.TypeOnce, AnimSpeed);
    }

    public override void Execute()
    {
        base.Execute();
        attackTime += Time.DeltaTime;
        animTime += Time.DeltaTime;
        if (animTime < animEndTime && attackTime >= attackDelay)
        {
            attackTime = 0f;
            Owner.SkillEvent(IsArea, IsSkill);
        }
    }

    public override void Exit()
    {
        base.Exit();
        if (IsActiveSkill) Owner.IsUseSkill = false;
    }
}
