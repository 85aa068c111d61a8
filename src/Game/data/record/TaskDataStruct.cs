namespace IdleBrawler.Game.Data;

/// <summary>One current daily task and whether its reward was claimed.</summary>
public sealed class TaskDataStruct
{
    public int taskId;
    public bool isGet;
}
