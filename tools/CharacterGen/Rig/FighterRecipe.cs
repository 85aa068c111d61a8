using IdleBrawler.CharacterGen.Looks;
using IdleBrawler.CharacterGen.Moves;

namespace IdleBrawler.CharacterGen.Rig;

/// <summary>One fighter to generate: his body, clothes, way of moving and the moves he needs.</summary>
/// <param name="ShadowObject">The drop shadow is an "object" display (enemies: the game hides it while they fly).</param>
public sealed record FighterRecipe(
    string Name,
    BodyPlan Plan,
    Look Look,
    Style Style,
    Func<Body, IEnumerable<Move>> Moves,
    string Comment,
    bool ShadowObject = true);
