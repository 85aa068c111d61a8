namespace IdleBrawler.SoundGen.Effects;

/// <summary>
/// The ingredients of one impact: a pitched thump for the body of the blow, a low noise smack for flesh and a
/// band-passed noise slap for the crack on top. Varying pitch, length and brightness gives the different moves.
/// </summary>
internal sealed record HitRecipe(
    uint Seed,
    float Length,
    float ThumpHz,
    float ThumpSweep,
    float ThumpTau,
    float SmackCutoff,
    float SmackTau,
    float SmackGain,
    float SlapHz,
    float SlapTau,
    float SlapGain,
    float Drive = 2.5f,
    float FlamDelay = 0f,
    float SwishLead = 0f);
