using IdleBrawler.CharacterGen.Drawing;

namespace IdleBrawler.CharacterGen.Output;

/// <summary>A slot key: a display index (stepped) or a colour.</summary>
public readonly record struct SlotKey(float Time, int Display, Colour Colour, Ease Ease);
