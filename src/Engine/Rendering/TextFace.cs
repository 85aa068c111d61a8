namespace IdleBrawler.Engine;

/// <summary>
/// Which of the game's two fonts a text is drawn in: the plain face of labels and descriptions, or the heavy
/// display face of headings, figures, the combo and damage numbers.
/// </summary>
public enum TextFace : byte { Ui, Display }
