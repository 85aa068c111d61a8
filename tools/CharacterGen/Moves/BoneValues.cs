namespace IdleBrawler.CharacterGen.Moves;

/// <summary>One bone at one key, relative to its setup: added rotation and position, multiplied scale.</summary>
public readonly record struct BoneValues(float Rotation, float X = 0f, float Y = 0f, float ScaleX = 1f, float ScaleY = 1f);
