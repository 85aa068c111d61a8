using IdleBrawler.ArtGen.Catalog;
using IdleBrawler.ArtGen.Raster;
using static IdleBrawler.ArtGen.Backgrounds.StreetLayout;

namespace IdleBrawler.ArtGen.Backgrounds;

/// <summary>
/// The background files: each area's strip is drawn once and cut into its three front pieces;
/// the back set is cut the same way from the sky strip.
/// </summary>
public static class BackgroundAssets
{
    private static readonly Lazy<Canvas>[] Fronts =
    {
        new(LiveStreet.Draw),
        new(FactoryDistrict.Draw),
        new(SchoolDistrict.Draw),
    };

    private static readonly Lazy<Canvas> Back = new(SkylineBack.Draw);

    private static readonly string[] AreaNames = { "living street", "factory district", "school district" };

    public static string FrontPath(int area, int piece) => $"UI/WorldBg/OriginFront/origin_{area}_front{piece}.png";

    public static string BackPath(int piece) => $"UI/WorldBg/OriginBack/origin_1_back{piece}.png";

    /// <summary>A front piece (area 1..3, piece 1..3), drawn on demand.</summary>
    public static Canvas Front(int area, int piece) => Cut(Fronts[area - 1].Value, piece);

    public static Canvas BackPiece(int piece) => Cut(Back.Value, piece);

    public static IEnumerable<Asset> All()
    {
        for (var area = 1; area <= 3; area++)
        {
            for (var piece = 1; piece <= Pieces; piece++)
            {
                var (a, i) = (area, piece);
                yield return new Asset(FrontPath(a, i), PieceWidth, Height, "Front pieces",
                    $"{AreaNames[a - 1]}, piece {i} of 3", () => Front(a, i));
            }
        }
        for (var piece = 1; piece <= Pieces; piece++)
        {
            var i = piece;
            yield return new Asset(BackPath(i), PieceWidth, Height, "Back set", $"sky and far skyline, piece {i} of 3", () => BackPiece(i));
        }
    }

    private static Canvas Cut(Canvas strip, int piece) => strip.Crop((piece - 1) * PieceWidth, 0, PieceWidth, Height);
}
