using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Enemies;

/// <summary>The reaction to a hit: a flinch on the spot, or a flight away from the hero under gravity until it lands.</summary>
public sealed class EMonsterDamageState : EnemyStateBase
{
    public float gravity = 68f;
    public bool isHurting;
    public float hurtingTime;
    public bool isInHeroLeft;

    public override void Enter()
    {
        base.Enter();
        var enemy = Enemy;
        hurtingTime = 0f;
        isHurting = true;
        var hero = EnemyMonster.Hero;
        // Without a hero (a skill ball still flying after him) the body is thrown backwards.
        isInHeroLeft = hero is null ? enemy.FaceRight : hero.Transform.Position.X > enemy.Transform.Position.X;
        if (enemy.HurtType == EnemyHurtType.HurtFly)
        {
            Animator?.PlayAnim(EnemyAnimator.ENEMY_DEATH_1, AnimType.TypeOnce, 1f);
            enemy.ShowSkinShadow(false);
        }
        else
        {
            Animator?.PlayAnim(EnemyAnimator.ENEMY_HURT, AnimType.TypeOnce, 1f);
        }
    }

    public override void Execute()
    {
        base.Execute();
        var enemy = Enemy;
        var dt = Time.DeltaTime;
        hurtingTime += dt;

        if (isHurting)
        {
            var dx = isInHeroLeft ? -enemy.HurtSpeedX * dt : enemy.HurtSpeedX * dt;
            enemy.Transform.Position += new Vector3(dx, enemy.HurtSpeedY * dt, 0f);
            if (enemy.IsOnGround())
            {
                enemy.HurtSpeedY = 0f;
                LandOnGroundLine(enemy);
            }
            else
            {
                enemy.HurtSpeedY -= gravity * dt;
                enemy.ShowSkinShadow(false);
            }
        }

        if (!isHurting || !enemy.IsOnGround()) return;
        if (enemy.HurtType == EnemyHurtType.HurtFly)
        {
            isHurting = false;
            enemy.ShowSkinShadow(true);
            if (enemy.IsDeath) Fsm.ChangeState<EMonsterDeadState>();
            else Fsm.ChangeState<EMonsterStandUpState>();
        }
        else if (hurtingTime >= enemy.HurtAnimTime && !enemy.IsDeath)
        {
            isHurting = false;
            Fsm.ChangeState<EMonsterIdleState>();
        }
    }

    // A falling body passes the ground line within the last frame of its fall; it lies on the line, not in the street.
    private static void LandOnGroundLine(EnemyMonster enemy)
    {
        var p = enemy.Transform.Position;
        if (p.Y < enemy.SpwanPos.Y) enemy.Transform.Position = new Vector3(p.X, enemy.SpwanPos.Y, p.Z);
    }
}
