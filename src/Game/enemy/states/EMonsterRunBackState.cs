/*
 * Moves the enemy along X towards its spawn point each frame, re-aims it on the manual ticks, and
 * ends it with OnDeath(true) once it is past either screen edge.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.World;

namespace IdleBrawler.Game.Enemies;

/// <summary>A normal enemy retreating towards the side it came from; it leaves the world, uncounted, once off the screen.</summary>
public sealed class EMonsterRunBackState : EnemyStateBase
{
    public Vector3 moveDir = Vector3.UnitX;

    public override void Enter()
    {
        base.Enter();
        Animator?.PlayAnim(EnemyAnimator.ENEMY_MOVE, AnimType.TypeLoop, 1f);
        FaceSpawnPoint();
        Fsm.SetUpdateFrequency(1f);
    }

    public override void Execute()
    {
        base.Execute();
        var enemy = Enemy;
        enemy.Transform.Position += moveDir * enemy.MoveSpeed * 1.2f * Time.DeltaTime;
        // Without a camera there are no edges to test, so the enemy just keeps walking.
        if (CameraManager.Instance is not { } cam) return;
        var x = enemy.Transform.Position.X;
        // An enemy exactly on an edge still counts as on screen.
        if (x >= cam.GetScreenWorldLeftX() && x <= cam.GetScreenWorldRightX()) return;
        enemy.IsDeath = true;
        enemy.OnDeath(true);
    }

    public override void ManualExecute()
    {
        base.ManualExecute();
        FaceSpawnPoint();
    }

    private void FaceSpawnPoint()
    {
        var enemy = Enemy;
        // An equal X counts as right: at 5 with spawn at 5 or 12 it goes right, with spawn at 2
        // left.
        var right = !(enemy.Transform.Position.X > enemy.SpwanPos.X);
        enemy.Face(right);
        moveDir = right ? Vector3.UnitX : -Vector3.UnitX;
    }
}
