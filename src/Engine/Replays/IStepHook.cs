namespace IdleBrawler.Engine;

/// <summary>What a recording or a replay needs to see of the frame loop.</summary>
internal interface IStepHook
{
    /// <summary>Before the frame's clocks advance: a replay hands over the frame's input here.</summary>
    void BeforeStep(Runtime runtime);

    /// <summary>After the frame: the game's state is checked here.</summary>
    void AfterStep(Runtime runtime);

    void Focused(bool focused);

    void Paused(bool paused);
}
