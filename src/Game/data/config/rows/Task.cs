/*
 * Carries one task row; ids must be unique, and at least three rows need TaskType 1, since three
 * daily tasks are drawn from them.
 */
namespace IdleBrawler.Game.Data;

/// <summary>One task of the daily task pool.</summary>
public sealed class Task : ConfigRow
{
    public int id { get; init; }
    public int TaskType { get; init; }
    public string TaskName { get; init; } = "";
    public string TaskDes { get; init; } = "";
    public int TaskMarkType { get; init; }
    public int TaskValue { get; init; }
    public int PreTask { get; init; }
    public int ItemType { get; init; }
    public int ItemNum { get; init; }
}
