using IdleBrawler.Engine;

namespace IdleBrawler.Game.Core;

/// <summary>One pool to fill at start-up: its name, how many copies to make in advance, and the template.</summary>
public sealed class PoolTemplate
{
    public string Name = "";
    public int SpwanNum = 2;
    public Template? Prefab;

    public PoolTemplate() { }

    public PoolTemplate(string name, Template? prefab, int spwanNum = 2)
    {
        Name = name;
        Prefab = prefab;
        SpwanNum = spwanNum;
    }
}
