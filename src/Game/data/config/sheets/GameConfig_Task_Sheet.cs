namespace IdleBrawler.Game.Data;

/// <summary>The rows of the Task sheet, in sheet order.</summary>
public sealed class GameConfig_Task_Sheet : ConfigSheet<Task>
{
}
