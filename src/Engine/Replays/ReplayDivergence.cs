namespace IdleBrawler.Engine;

/// <summary>Where a replay stopped matching its recording, and what differed.</summary>
public sealed record ReplayDivergence(long Frame, string Detail);
