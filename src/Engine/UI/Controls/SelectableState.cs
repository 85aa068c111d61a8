/*
 * Lists the looks Selectable.State chooses between: Disabled wins over Pressed, Pressed over
 * Hover.
 */
namespace IdleBrawler.Engine.UI;

public enum SelectableState : byte { Normal, Hover, Pressed, Disabled }
