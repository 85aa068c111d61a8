namespace IdleBrawler.Game.Core;

/// <summary>An effect part (a particle emitter, an animation) that plays from the start each time its pooled object comes back.</summary>
public interface IRestartOnEnable
{
    void Restart();
}
