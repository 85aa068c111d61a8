using IdleBrawler.Engine;
using IdleBrawler.Game.Fsm;

namespace IdleBrawler.Game.Tests.Fsm.Fixtures;

/// <summary>A state that counts its calls, as the game's states do, calling the base first.</summary>
public abstract class RecordingState : BState
{
    public int Initializes, Enters, Exits, Executes, ManualExecutes, PhysicsExecutes;
    public readonly List<long> ManualFrames = new();

    /// <summary>Runs inside Enter after the trace line, where the game's states do their work.</summary>
    public Action? OnEnter;

    public override void Initialize() { base.Initialize(); Initializes++; }
    public override void Enter() { base.Enter(); Enters++; OnEnter?.Invoke(); }
    public override void Exit() { base.Exit(); Exits++; }
    public override void Execute() { base.Execute(); Executes++; }
    public override void PhysicsExecute() { base.PhysicsExecute(); PhysicsExecutes++; }

    public override void ManualExecute()
    {
        base.ManualExecute();
        ManualExecutes++;
        ManualFrames.Add(Time.FrameCount);
    }
}
