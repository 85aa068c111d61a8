/*
 * Turns a player record into one JSON node per named field group and compares two records by those
 * nodes. AssertSameGroups stops at the first group that differs and shows both sides as JSON.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using IdleBrawler.Game.Data;

namespace IdleBrawler.Game.Tests.Data.Fixtures;

/// <summary>The fifteen field groups of a record as plain JSON, for comparing two records group by group.</summary>
public static class RecordJson
{
    /// <summary>
    /// System.Text.Json leaves public fields out by default, and a difference in one would then go
    /// unnoticed.
    /// </summary>
    private static readonly JsonSerializerOptions plain = new() { IncludeFields = true };

    public static IReadOnlyDictionary<string, JsonNode?> Groups(DataBaseSave r) => new Dictionary<string, JsonNode?>
    {
        ["GameCoin"] = Node(r.gameCoin),
        ["GameDiamond"] = Node(r.gameDiamond),
        ["ReincarnCoin"] = Node(r.reincarnCoin),
        ["GameWave"] = Node(r.gameWave),
        ["HeroSave"] = Node(r.heroSave),
        ["SkillSave"] = Node(r.skillSave),
        ["TaskValueSave"] = Node(r.taskValueSave),
        ["ClothDic"] = Node(r.clothDic),
        ["PantsDic"] = Node(r.pantsDic),
        ["HatDic"] = Node(r.hatDic),
        ["ScrollDic"] = Node(r.scrollDic),
        ["ReceiveTurnReward"] = Node(r.receiveTurnReward),
        ["EveryTaskDic"] = Node(r.everyTaskDic),
        ["RefreshTaskTime"] = Node(r.refreshTaskTime),
        ["RebornSave"] = Node(r.rebornSave),
    };

    private static JsonNode? Node<T>(T value) => JsonSerializer.SerializeToNode(value, plain);

    /// <summary>
    /// The names in except are the keys used in Groups, such as "GameCoin"; a name that matches no
    /// key has no effect.
    /// </summary>
    public static void AssertSameGroups(DataBaseSave expected, DataBaseSave actual, params string[] except)
    {
        var a = Groups(expected);
        var b = Groups(actual);
        foreach (var key in a.Keys.Except(except))
        {
            // DeepEquals ignores the order of object properties, so dictionaries filled in a
            // different order still match, while list order counts.
            Assert.True(JsonNode.DeepEquals(a[key], b[key]), $"{key}: expected {a[key]?.ToJsonString()}, got {b[key]?.ToJsonString()}");
        }
    }
}
