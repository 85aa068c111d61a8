using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Enemies;

/// <summary>Walking after the hero until he is in reach; catches up at double speed when left behind the screen.</summary>
public sealed class EMonsterRunState : EnemyStateBase
{
    public Vector3 moveDir = Vector3.UnitX;

    public override void Enter()
    {
        base.Enter();
        Animator?.PlayAnim(EnemyAnimator.ENEMY_MOVE, AnimType.TypeLoop, 1f);
        Enemy.ResetGroundPos();
        Enemy.LeaveCrowdSpot();
        FaceHero();
        Fsm.SetUpdateFrequency(1f);
    }

    public override void Execute()
    {
        base.Execute();
        var enemy = Enemy;
        if (enemy.IsHeroInAttack())
        {
            Fsm.ChangeState<EMonsterIdleState>();
            return;
        }
        var x = enemy.Transform.Position.X;
        var leftEdge = CameraManager.Instance?.GetScreenWorldLeftX() ?? float.NegativeInfinity;
        var k = x < leftEdge ? 2f : enemy.FaceRight ? 1.2f : 1f;
        enemy.Transform.Position += moveDir * enemy.MoveSpeed * k * Time.DeltaTime;
    }

    public override void ManualExecute()
    {
        base.ManualExecute();
        var hero = EnemyMonster.Hero;
        if (hero is null) return;
        if (hero.IsDeath) Fsm.ChangeState<EMonsterIdleState>();
        else FaceHero();
    }

    private void FaceHero()
    {
        var hero = EnemyMonster.Hero;
        // With no hero there is nobody to turn to: keep walking the way it faces.
        if (hero is null)
        {
            Face(Enemy.FaceRight);
            return;
        }
        Face(!(Enemy.Transform.Position.X > hero.Transform.Position.X));
    }

    private void Face(bool right)
    {
        Enemy.Face(right);
        moveDir = right ? Vector3.UnitX : -Vector3.UnitX;
    }
}
