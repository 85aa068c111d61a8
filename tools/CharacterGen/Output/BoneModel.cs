/*
 * Describes one bone; a null parent marks a root.
 */
namespace IdleBrawler.CharacterGen.Output;

public sealed record BoneModel(string Name, string? Parent, float X = 0f, float Y = 0f, float Rotation = 0f);
