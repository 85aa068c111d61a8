/*
 * Marks a named moment in an animation, "frame" by default.
 */
namespace IdleBrawler.CharacterGen.Output;

public sealed record EventModel(float Time, string Name, string Type = "frame");
