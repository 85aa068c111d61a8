using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Enemies;

namespace IdleBrawler.Game.Heroes;

/// <summary>Walking towards the nearest enemy; in a frenzy he dashes the last stretch to one in front of him.</summary>
public sealed class PHeroRunState : PHeroBaseState
{
    public EnemyMonster? moveTarget;

    public override void Enter()
    {
        base.Enter();
        Owner.MoveSpeed = 0f;
        PlayAnim(PlayerHeroAnimator.ACTOR_MOVE, AnimType.TypeLoop);
        SuperFSM.SetUpdateFrequency(0.6f);
    }

    public override void Execute()
    {
        base.Execute();
        var hero = Owner;
        moveTarget = hero.GetNearestEnemy();
        hero.ChangeFaceFrontFrenzy();

        if (moveTarget is not null)
        {
            var distance = hero.DistanceFromObjectX(moveTarget.Transform);
            if (hero.IsEnemyInAttack(moveTarget))
            {
                SuperFSM.ChangeState<PHeroIdleState>();
                return;
            }
            if (hero.FrenzyTime > 0f && hero.IsObjFaceFront(moveTarget.Transform)
                && hero.DashArea.X <= distance && distance <= hero.DashArea.Y)
            {
                SuperFSM.ChangeState<PHeroDashState>();
                return;
            }
        }

        hero.MoveSpeed += (hero.TargetMoveSpeed - hero.MoveSpeed) * MathF.Min(Time.DeltaTime * 10f, 1f);
        if (!AtLeftEdgeFacingLeft()) MoveForward(hero.MoveSpeed);
    }

    /// <summary>Outside a frenzy the hero turns by himself: right when nothing is about, towards a target behind him.</summary>
    public override void ManualExecute()
    {
        base.ManualExecute();
        var hero = Owner;
        if (hero.FrenzyTime > 0f) return;
        // The target was chosen last frame; one returned to its pool since then is gone.
        var target = EngineObject.IsNone(moveTarget) ? null : moveTarget;
        if (target is null)
        {
            if (!hero.FaceRight)
            {
                hero.FaceRight = true;
                hero.ChangeFaceFrontByDir();
            }
        }
        else if (!hero.IsObjFaceFront(target.Transform))
        {
            hero.FaceRight = !hero.FaceRight;
            hero.ChangeFaceFrontByDir();
        }
    }
}
