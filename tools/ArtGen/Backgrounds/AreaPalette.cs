/*
 * Names the colours by role so that a district's drawing code and the shared street helpers can
 * take any area's palette without knowing which one it is. Required, init-only members mean a
 * palette can't be built with a colour left out.
 */
using IdleBrawler.ArtGen.Raster;

namespace IdleBrawler.ArtGen.Backgrounds;

/// <summary>The colours of one area's street level.</summary>
public sealed record AreaPalette
{
    public required Rgba Ink { get; init; }
    public required Rgba Pavement { get; init; }
    public required Rgba PavementFar { get; init; }
    public required Rgba PavementJoint { get; init; }
    public required Rgba Kerb { get; init; }
    public required Rgba KerbFace { get; init; }
    public required Rgba Road { get; init; }
    public required Rgba RoadMark { get; init; }
    public required Rgba WindowLit { get; init; }
    public required Rgba WindowLitEdge { get; init; }
    public required Rgba WindowDark { get; init; }
    public required Rgba WindowDarkEdge { get; init; }
    public required Rgba Frame { get; init; }
    /// <summary>
    /// Order matters as well as content: drawing code reads fixed positions, and the factory sheds
    /// compute 2 + i % 3, which can reach index 4.
    /// </summary>
    public required Rgba[] Walls { get; init; }
    public required Rgba[] Accents { get; init; }
    public required Rgba Foliage { get; init; }
    public required Rgba FoliageDark { get; init; }
    public required Rgba FoliageLight { get; init; }
    public required Rgba Trunk { get; init; }
    public required Rgba Metal { get; init; }
    public required Rgba LampGlow { get; init; }
}
