using IdleBrawler.CharacterGen.Drawing;

namespace IdleBrawler.CharacterGen.Output;

/// <summary>A slot in draw order; <see cref="Display"/> -1 shows nothing until an animation picks a display.</summary>
public sealed record SlotModel(string Name, string Bone, IReadOnlyList<DisplayModel> Displays, int Display = 0, Colour? Colour = null);
