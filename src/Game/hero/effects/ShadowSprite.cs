using IdleBrawler.Engine;

namespace IdleBrawler.Game.Heroes;

/// <summary>Marks one picture of the hero's dash trail; it has no behaviour.</summary>
public sealed class ShadowSprite : Component;
