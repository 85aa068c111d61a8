using IdleBrawler.Engine;

namespace IdleBrawler.Game.Heroes;

/// <summary>Marks the holder of the hero's dash trail; it has no behaviour.</summary>
public sealed class ShadowPool : Component;
