using UIFW;

namespace IdleBrawler.Game.Tests.UI.Fixtures;

/// <summary>Forms that count how often they were created and redrawn (enabled), as a real form redraws itself.</summary>
public abstract class CountingForm : BaseUIForm
{
    public int Created, Redrawn;

    protected override void Awake() => Created++;
    protected override void OnEnable() => Redrawn++;
}

public sealed class MainUIForm : CountingForm;
public sealed class StoreUIForm : CountingForm;
public sealed class BackUIForm : CountingForm;
