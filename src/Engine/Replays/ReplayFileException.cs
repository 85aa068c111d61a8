namespace IdleBrawler.Engine;

/// <summary>A replay file that cannot be played: missing, unreadable, not a replay, or of another version.</summary>
public sealed class ReplayFileException(string message) : Exception(message);
