/*
 * Maps each armature name to a function that builds it. The table is filled once, when the class
 * is initialised, and that step also runs through the rosters' recipes. Painting and compiling
 * wait until Build is called, are repeated on each call, and an unknown name throws.
 */
using IdleBrawler.CharacterGen.Effects;
using IdleBrawler.CharacterGen.Output;
using IdleBrawler.CharacterGen.Rig;

namespace IdleBrawler.CharacterGen.Roster;

/// <summary>Every armature the generator writes, by name.</summary>
public static class Catalog
{
    private static readonly SortedDictionary<string, Func<ArmatureModel>> builders = Make();

    public static IEnumerable<string> Names => builders.Keys;

    public static ArmatureModel Build(string name) => builders[name]();

    private static SortedDictionary<string, Func<ArmatureModel>> Make()
    {
        var all = new SortedDictionary<string, Func<ArmatureModel>>(StringComparer.Ordinal)
        {
            ["Hero"] = () => FighterBuilder.Build(HeroRoster.Hero()),
            ["SkillBall"] = SkillBallArmature.Build,
            ["Cure"] = CureArmature.Build,
        };
        // Each lambda captures its own recipe. A repeated name would silently replace the earlier
        // entry, so names must stay unique across rosters.
        foreach (var recipe in StreetPunks.All().Concat(Thugs.All()).Concat(Bruisers.All()).Concat(Elites.All()).Concat(Bosses.All()))
            all[recipe.Name] = () => FighterBuilder.Build(recipe);
        return all;
    }
}
