using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Tests.Core;

/// <summary>Every event bus test starts and ends with an empty table.</summary>
public abstract class EventBusTestBase : IDisposable
{
    protected const string Name = "Test_Event";

    protected EventBusTestBase() => EventCenter.ClearALLMsgListener();

    public void Dispose() => EventCenter.ClearALLMsgListener();
}
