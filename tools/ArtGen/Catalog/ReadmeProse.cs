/*
 * Supplies the fixed text that ReadmeWriter places around the file tables. Intro gives the opening
 * of a README, chosen by its path, and Section gives an optional paragraph to go under a section
 * heading. The pixel rows in the background text are interpolated from StreetLayout and follow it
 * when it changes. Figures typed into the text, such as 13.3 units, 39.9 and the start positions,
 * do not follow it and have to be edited along with the layout.
 */
using IdleBrawler.ArtGen.Backgrounds;

namespace IdleBrawler.ArtGen.Catalog;

/// <summary>The hand-written parts of the content READMEs; the file tables come from the catalog.</summary>
public static class ReadmeProse
{
    /// <summary>
    /// Spliced into each intro below. The raw string drops the indentation of its closing quotes
    /// from each line, so the paragraph starts at the left margin; lines left indented by four or
    /// more spaces would turn into a Markdown code block.
    /// </summary>
    private const string Generated = """
        Every file here is drawn by `tools/ArtGen` (`dotnet run --project tools/ArtGen`), deterministic, and this
        README is written by the same run (paths are relative to `content/`). Replace any PNG with your own of the same name and size; run
        `dotnet run --project tools/ArtGen -- --check` to verify that every listed file exists with its listed size.
        """;

    /// <summary>
    /// The argument is an Asset.Readme value, a path under content/ with forward slashes, and must
    /// match a case exactly; any other string gets the UI text. The world y figures turn a row
    /// counted from the top into units above the piece's centre: the ground line gives (540 - 810)
    /// / 100 = -2.7, and the pavement runs from (540 - 720) / 100 = -1.8 to (540 - 884) / 100 =
    /// -3.44. Dividing by 2f keeps the sum in floating point, and the format 0.0# prints one or two
    /// decimals.
    /// </summary>
    public static string Intro(string readme) => readme switch
    {
        "UI/WorldBg/README.md" => $"""
            # World backgrounds

            {Generated}

            ## Geometry

            - 100 px = 1 world unit. A piece is {StreetLayout.PieceWidth} x {StreetLayout.Height} px = 13.3 x 10.8 units,
              exactly the camera's visible height (orthographic half-height 5.4). Draw a piece with its pivot in
              the centre at y = 0 and it covers the screen from top to bottom.
            - Pieces 1, 2, 3 of an area are cut from one strip and join without a seam in the order
              1 → 2 → 3 → 1 → … . Place them 13.3 units apart: `initPos` (−13.3, 0, 13.3); `bgUILength` 39.9
              is then exactly the length of the three together, so a piece that jumps ahead lands against
              the last one. (The older start values −13.65 / 0 / 13.15 leave a 0.35-unit gap and a
              0.15-unit overlap.)
            - Ground line (the fighters' feet): {StreetLayout.GroundLineUnitsFromBottom:0.0#} units above the piece's bottom edge
              (pixel row {StreetLayout.GroundLine} from the top), i.e. world y = {(StreetLayout.Height / 2f - StreetLayout.GroundLine) / StreetLayout.PixelsPerUnit:0.0#} for a piece centred on y = 0.
              Put the player and enemy anchors there; the ±0.1 unit spawn spread stays on the pavement.
            - Bands, in rows from the top: sky and buildings 0–{StreetLayout.FacadeBase} (front pieces are transparent
              where the sky is), pavement {StreetLayout.FacadeBase}–{StreetLayout.KerbTop} (the walkable band, world y
              {(StreetLayout.Height / 2f - StreetLayout.FacadeBase) / StreetLayout.PixelsPerUnit:0.0#} to {(StreetLayout.Height / 2f - StreetLayout.KerbTop) / StreetLayout.PixelsPerUnit:0.0#}),
              kerb {StreetLayout.KerbTop}–{StreetLayout.KerbBottom}, road {StreetLayout.KerbBottom}–{StreetLayout.Height}.
            - Front pieces: origin_<area>_front<piece>, area 1 living street, 2 factory district, 3 school district.
              The back set origin_1_back1..3 is the far layer for every area (sky, sun, clouds, distant
              towers); it is opaque, tiles the same way, and may scroll slower than the front for parallax.
            """,
        "Effects/README.md" => $"""
            # Effect sprites

            {Generated}

            Sprites are white-hot in the middle and fade to transparent at their edges; the pivot is the centre
            unless the line says otherwise. They look right with normal alpha blending and brighter with
            additive blending.
            """,
        _ => $"""
            # UI art

            {Generated}

            Sizes are in pixels at the UI reference resolution 1920 x 1080. "Nine-slice L,T,R,B" gives the
            border widths that must not stretch (left, top, right, bottom); "-" means draw the sprite whole.
            The look: dark navy panels with light rims, warm gold accents, chunky buttons with a darker lip,
            thick dark outlines on every icon.

            Icon lists in order (the index the config tables use):

            - skill icons: `Icons/Skill/skill_1001` … `skill_1004` (index 0..3);
            - scroll icons by scroll type − 1: attack, speed, defence, coin;
            - small currency icons by currency − 1: gold, diamond, reincarn;
            - store pictures: gold_small, gold_large, diamond_small, diamond_large, reincarn_small, reincarn_large,
              and the `_gray` versions in the same order;
            - wave reward pictures by item type − 1: gold, diamond, reincarn, cloth, pants, hat, scroll (and `_gray`);
            - equipment icons: cloth, pants, hat; the `_q1`…`_q5` files are the same items in the quality
              grades white, green, blue, purple, orange, and `quality_frame_1`…`5` go behind any of them.
            """,
    };

    /// <summary>
    /// The name is compared with Asset.Section, so renaming a section in the catalog without
    /// renaming it here drops its paragraph silently. An empty result means there is nothing to
    /// add: "Sprites", the section of the effect sprites, gets a heading and a table only, because
    /// WriteAll tests the length before it appends.
    /// </summary>
    public static string Section(string name) => name switch
    {
        "Buttons" => "Colours: primary (blue), secondary (slate), danger (red), gold, green; looks: normal, hover, pressed (the face drops 5 px onto its lip), disabled (slate grey). Text sits on the face: centre it 4 px above the middle.",
        "Bars" => "A fill is laid inside `bar_frame` with 6 px of the trough showing around it. The wave progress uses three frames side by side, each split into five waves.",
        _ => "",
    };
}
