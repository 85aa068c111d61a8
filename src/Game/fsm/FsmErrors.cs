namespace IdleBrawler.Game.Fsm;

/// <summary>The failure every kind of machine raises when its AddStates named no initial state.</summary>
internal static class FsmErrors
{
    public static InvalidOperationException NoInitialState(IFSM machine) =>
        new("\n" + machine.GetType().Name + "Initial state not specified.\tSpecify the initial state inside the AddStates()!!!\n");
}
