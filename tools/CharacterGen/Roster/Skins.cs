/*
 * Parses six skin colours once, when the class is initialised, running from lightest to darkest,
 * so that rosters such as StreetPunks and Thugs share the same tones.
 */
using IdleBrawler.CharacterGen.Drawing;

namespace IdleBrawler.CharacterGen.Roster;

public static class Skins
{
    public static readonly Colour Fair = Colour.Hex("#f2c8a6");
    public static readonly Colour Rosy = Colour.Hex("#e8b09a");
    public static readonly Colour Tan = Colour.Hex("#d69a6c");
    public static readonly Colour Olive = Colour.Hex("#c08a5c");
    public static readonly Colour Brown = Colour.Hex("#9a6442");
    public static readonly Colour Deep = Colour.Hex("#70472f");
}
