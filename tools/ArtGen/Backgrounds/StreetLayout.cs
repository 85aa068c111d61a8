namespace IdleBrawler.ArtGen.Backgrounds;

/// <summary>
/// Pixel geometry shared by every background piece. 100 px = 1 world unit; a piece is 13.3 x 10.8
/// units, the three pieces of an area form one strip that repeats every 39.9 units.
/// </summary>
public static class StreetLayout
{
    public const int PixelsPerUnit = 100;
    public const int PieceWidth = 1330;
    public const int Height = 1080;
    public const int Pieces = 3;
    public const int StripWidth = PieceWidth * Pieces;

    /// <summary>Row where the buildings stand on the pavement.</summary>
    public const int FacadeBase = 720;

    /// <summary>Row of the fighters' feet: 270 px (2.7 units) above the piece's bottom edge.</summary>
    public const int GroundLine = 810;

    public const int KerbTop = 884;
    public const int KerbBottom = 902;

    public static float GroundLineUnitsFromBottom => (Height - GroundLine) / (float)PixelsPerUnit;
}
