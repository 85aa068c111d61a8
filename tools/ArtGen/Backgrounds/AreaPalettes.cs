/*
 * Builds the three area palettes once, as static fields filled from hex strings through one short
 * helper. The district painters read these shared instances directly, so a changed colour shows up
 * wherever its role or array position is used.
 */
using IdleBrawler.ArtGen.Raster;

namespace IdleBrawler.ArtGen.Backgrounds;

/// <summary>Warm evening street, rusty factory district, fresh school district.</summary>
public static class AreaPalettes
{
    private static Rgba H(string hex) => Rgba.Hex(hex);

    /// <summary>
    /// Walls has seven entries and the street picks them by stepping three at a time, which visits
    /// all seven before repeating. Walls[0] is also the fixed brick of the apartment blocks, alley
    /// walls and roof chimneys.
    /// </summary>
    public static readonly AreaPalette Street = new()
    {
        Ink = H("#2a1a2a"),
        Pavement = H("#b89a8c"), PavementFar = H("#9c7f78"), PavementJoint = H("#86665f"),
        Kerb = H("#d8c3b0"), KerbFace = H("#8f746c"),
        Road = H("#4a4152"), RoadMark = H("#f2dfb4"),
        WindowLit = H("#ffe9a8"), WindowLitEdge = H("#f5a74b"),
        WindowDark = H("#6f8cc4"), WindowDarkEdge = H("#35406e"),
        Frame = H("#f1e2c8"),
        Walls = new[] { H("#c4573f"), H("#e0a94a"), H("#3f8f8c"), H("#e7d2a6"), H("#d9785b"), H("#8e5d7e"), H("#6f9a5a") },
        Accents = new[] { H("#d8413a"), H("#2f6f9c"), H("#3e8a4e"), H("#e7a21f"), H("#7d4a8f") },
        Foliage = H("#4f9a4c"), FoliageDark = H("#2f6b3d"), FoliageLight = H("#8cc85d"),
        Trunk = H("#6b4330"), Metal = H("#3a3d4f"), LampGlow = H("#ffd27a"),
    };

    /// <summary>
    /// Positions in Walls carry meaning here: 0 and 3 are hall bricks, 1 is the chimney stack, and
    /// 2 serves hall roofs, roller doors and tanks. Accents[0] is the warning yellow behind the
    /// dark stripes.
    /// </summary>
    public static readonly AreaPalette Factory = new()
    {
        Ink = H("#241a16"),
        Pavement = H("#a39a92"), PavementFar = H("#8a8079"), PavementJoint = H("#736963"),
        Kerb = H("#c9c0b4"), KerbFace = H("#7c716a"),
        Road = H("#45403f"), RoadMark = H("#f0c23a"),
        WindowLit = H("#ffd27e"), WindowLitEdge = H("#e88a3a"),
        WindowDark = H("#7e98a8"), WindowDarkEdge = H("#3c4d5a"),
        Frame = H("#5c6670"),
        Walls = new[] { H("#a5492f"), H("#b9683a"), H("#8a8f94"), H("#7a4a36"), H("#c07b45"), H("#6e7a80") },
        Accents = new[] { H("#e8b53a"), H("#d05a2c"), H("#4f6f7a"), H("#8a9a5a") },
        Foliage = H("#6e8a46"), FoliageDark = H("#45602f"), FoliageLight = H("#9ab35e"),
        Trunk = H("#5a3e2e"), Metal = H("#58606a"), LampGlow = H("#ffc46a"),
    };

    /// <summary>
    /// Walls holds four colours, fewer than the other two palettes, so a fixed index above 3 that
    /// works there would throw here.
    /// </summary>
    public static readonly AreaPalette School = new()
    {
        Ink = H("#1b2a36"),
        Pavement = H("#c9c4b6"), PavementFar = H("#b0ab9e"), PavementJoint = H("#99948a"),
        Kerb = H("#e8e4d8"), KerbFace = H("#95918a"),
        Road = H("#4c5560"), RoadMark = H("#f7f4ea"),
        WindowLit = H("#fff3c4"), WindowLitEdge = H("#f2c65b"),
        WindowDark = H("#8fc3ea"), WindowDarkEdge = H("#3d6e9e"),
        Frame = H("#ffffff"),
        Walls = new[] { H("#f2e2b6"), H("#e9c98f"), H("#cfe3e8"), H("#f0d2bd") },
        Accents = new[] { H("#3d8fd1"), H("#47a86a"), H("#e5533d"), H("#f2b632"), H("#2e6fb0") },
        Foliage = H("#5cb452"), FoliageDark = H("#347a3c"), FoliageLight = H("#9ad865"),
        Trunk = H("#7a5236"), Metal = H("#2f6f5a"), LampGlow = H("#fff0b0"),
    };
}
