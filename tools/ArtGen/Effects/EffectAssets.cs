/*
 * Lists the effect sprites as catalog entries, pairing a file name, size and README text with the
 * EffectArt method that draws it. The methods are passed as delegates, so enumerating the list
 * draws nothing; a sprite is made when Render is invoked. The sizes are typed here separately from
 * the canvases in EffectArt, so a resize has to be made in both places.
 */
using IdleBrawler.ArtGen.Catalog;
using IdleBrawler.ArtGen.Raster;

namespace IdleBrawler.ArtGen.Effects;

public static class EffectAssets
{
    /// <summary>
    /// The order of the entries is the order of the rows in the README, since the writer groups
    /// without sorting.
    /// </summary>
    public static IEnumerable<Asset> All()
    {
        // The "Effects/" prefix is what makes Asset.Readme choose Effects/README.md, and the
        // shared section name puts the sprites into one table.
        Asset A(string name, int w, int h, string what, Func<Canvas> draw) => new($"Effects/{name}.png", w, h, "Sprites", what, draw);
        yield return A("hit_spark", 256, 256, "hit spark: white core, gold rays; pivot at the centre", EffectArt.HitSpark);
        yield return A("dust_puff", 128, 128, "dust puff at the feet when landing, sliding or knocked down", EffectArt.DustPuff);
        yield return A("slide_trail", 512, 128, "slide-tackle streak of flame; the hot end is on the right (the direction of travel), flip to go left", EffectArt.SlideTrail);
        yield return A("soft_particle", 64, 64, "soft round white particle, tint it for any spark or glow", EffectArt.SoftParticle);
        yield return A("skill_ball", 128, 128, "the kicked skill ball with its glow; the patches and the off-centre flame show the spin", EffectArt.SkillBall);
        yield return A("heal_sparkle", 64, 64, "healing sparkle, a four-pointed green-white star", EffectArt.HealSparkle);
        yield return A("heal_cross", 64, 64, "healing cross that rises from the hero", EffectArt.HealCross);
        yield return A("heal_ring", 256, 128, "healing ring on the ground around the hero's feet", EffectArt.HealRing);
        yield return A("impact_ring", 256, 256, "thin white shock ring with a glow, for where a heavy blow or a click on the street lands; tint it", EffectArt.ImpactRing);
        yield return A("speed_streak", 256, 48, "speed line of a dash, white head on the right fading to the left; tint it", EffectArt.SpeedStreak);
        yield return A("light_pillar", 128, 512, "column of light rising from the ground at a level-up, brightest at its foot (the bottom)", EffectArt.LightPillar);
        yield return A("shadow", 128, 40, "soft ground shadow under a fighter", EffectArt.Shadow);
    }
}
