namespace IdleBrawler.Game.Heroes;

/// <summary>One move of the attack sequence; the move's end (or a passive special launched instead) leaves it.</summary>
public sealed class PHeroAttackState : PHeroBaseState
{
    public override void Enter()
    {
        base.Enter();
        // May change to a passive special before it returns; the period is set all the same.
        Animator.PlayAtkAnimSequence();
        SuperFSM.SetUpdateFrequency(1);
    }
}
