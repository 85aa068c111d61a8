using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.Scenes.Templates.Kit;

/// <summary>A picture of the UI art drawn nine-sliced, with the border widths that must not stretch.</summary>
public readonly record struct SlicedArt(string Path, SliceBorder Border)
{
    public Sprite Sprite => Sprite.Load(Path);
}
