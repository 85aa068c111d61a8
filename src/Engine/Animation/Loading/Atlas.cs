namespace IdleBrawler.Engine.Animation;

/// <summary>The optional atlas of an armature: one PNG and its named regions.</summary>
internal sealed record Atlas(int Texture, Dictionary<string, RectInt> Regions);
