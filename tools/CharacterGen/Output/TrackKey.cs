namespace IdleBrawler.CharacterGen.Output;

/// <summary>One key of a bone track: rotation in degrees, or an (x, y) move or scale.</summary>
public readonly record struct TrackKey(float Time, float A, float B, Ease Ease);
