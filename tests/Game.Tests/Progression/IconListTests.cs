/*
 * Starts the game's scene held back and walks the data tables, turning a row's type or index into
 * a position in one of the item manager's icon lists. The local AssertDrawn does the checking, and
 * its text names the row when a picture is missing.
 */
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.Tests.Fixtures;

namespace IdleBrawler.Game.Tests.Progression;

/// <summary>The item manager's icon lists in the real scene: every index the tables use finds a picture that exists.</summary>
public sealed class IconListTests
{
    [Fact]
    public void Every_icon_index_of_the_tables_finds_a_loaded_picture()
    {
        using var game = new HeldGame(seed: 1);
        var items = ItemManager.Instance!;
        var data = DataManager.Instance;

        static void AssertDrawn(List<Engine.Sprite> list, int index, string what)
        {
            // The range comes first, so a bad index fails with its bounds and not with an
            // exception from the list. A width of 0 marks an entry without a picture.
            Assert.InRange(index, 0, list.Count - 1);
            Assert.True(list[index].PixelSize.X > 0, $"{what}: the picture at {index} is missing");
        }

        // Scroll types count from 1 and the list from 0, so type 1 takes picture 0.
        foreach (var row in data.ScrollDataList) AssertDrawn(items.ScrollIconList, row.ScrollType - 1, "scroll " + row.id);
        foreach (var row in data.SkillDataList) AssertDrawn(items.SkillIconList, row.IconIndex, "skill " + row.id);
        foreach (var row in data.StoreDataList)
        {
            AssertDrawn(items.StoreIconList, row.IconIndex, "offer " + row.id);
            AssertDrawn(items.CurrencySmallIconList, row.BuyGetType - 1, "offer currency " + row.id);
        }
        foreach (var row in data.TurnRewardList)
        {
            AssertDrawn(items.StoreIconList, row.TurnIconIndex, "wave reward " + row.Turn);
            // a reward's picture is the picture of its reward code, not one of the offers'
            Assert.Equal(RewardGrant.PictureIndex(row.ItemType), row.TurnIconIndex);
        }
        foreach (var row in data.TaskList) AssertDrawn(items.StoreIconList, RewardGrant.PictureIndex(row.ItemType), "task " + row.id);
        foreach (var type in Enum.GetValues<EquipType>()) AssertDrawn(items.EquipIconList, (int)ItemManager.PanelOf(type), type.ToString());
        // Equal lengths let one index serve both the coloured and the grey picture.
        Assert.Equal(items.StoreIconList.Count, items.StoreGrayIconList.Count);
        for (var i = 0; i < items.StoreGrayIconList.Count; i++) AssertDrawn(items.StoreGrayIconList, i, "grey picture");
    }
}
