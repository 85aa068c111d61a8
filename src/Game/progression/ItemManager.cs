using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Progression;

/// <summary>Equipment, scrolls and the icon lists every list row draws from.</summary>
public sealed class ItemManager : Singleton<ItemManager>
{
    /// <summary>Skill icons by a skill row's icon index.</summary>
    public List<Sprite> SkillIconList = new();
}
