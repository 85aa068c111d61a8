/*
 * Runs the config loader on small workbooks written to disk and checks the rows it hands back. The
 * pattern is to build or alter a mini workbook, save it, call LoadAll, and then query typed rows
 * or sheet containers. Files a test alters go into a temporary folder that Dispose clears, while
 * the unchanged mini workbook is shared through DataScope.MiniPath.
 */
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Tests.Data.Fixtures;

namespace IdleBrawler.Game.Tests.Data.Config;

/// <summary>What the loader makes of a sound workbook.</summary>
public sealed class ConfigLoaderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Rows_come_typed_and_in_sheet_order_with_blank_rows_skipped_and_extra_columns_ignored()
    {
        var workbook = new MiniWorkbook();
        workbook["HeroExp"].ForEach(r => r["Designer note"] = "tune later");
        // Every value here is null or empty text, so the row counts as blank even though its note
        // cell is not null.
        workbook["HeroExp"].Insert(1, new Dictionary<string, object?> { ["id"] = null, ["HeroLevel"] = null, ["LevelExp"] = null, ["Designer note"] = "" });
        // The inserted row pushed level 3 from index 2 to index 3. Five billion is above the
        // 32-bit limit of 2,147,483,647, so a narrowing read would show.
        workbook.Set("HeroExp", 3, "LevelExp", 5_000_000_000L);
        var loader = new ConfigLoader(workbook.Save(folder.File("GameConfig.xlsx")));

        loader.LoadAll();

        var levels = loader.GetRows<HeroExp>();
        Assert.Equal(new[] { 1, 2, 3 }, levels.Select(l => l.HeroLevel));
        Assert.Equal(5_000_000_000L, levels[2].LevelExp);
        Assert.Equal(0.5f, loader.GetRows<HeroData>()[0].AttackSpeed);
        Assert.Equal("001", loader.GetRows<HeroData>()[0].id);
        // The blank row keeps its place in the numbering of later rows.
        Assert.Equal(4, ((IReadOnlyList<HeroExp>)levels)[1].sheetRow);
    }

    [Fact]
    public void A_workbook_saved_with_shared_strings_reads_the_same_as_one_with_inline_text()
    {
        var inline = new ConfigLoader(DataScope.MiniPath);
        inline.LoadAll();
        var shared = new ConfigLoader(SharedStringWorkbook.Convert(new MiniWorkbook(), folder.File("GameConfig.xlsx")));

        shared.LoadAll();

        Assert.Equal("Whirlwind", shared.GetRows<SkillData>()[0].SkillName);
        foreach (var binding in ConfigSchema.Sheets)
        {
            // The containers are fetched by row type, so the comparison covers every bound sheet
            // and property without naming them.
            var (a, b) = (inline.GetSheet(binding.RowType), shared.GetSheet(binding.RowType));
            Assert.Equal(a.GetDataCount(), b.GetDataCount());
            for (var i = 0; i < a.GetDataCount(); i++)
            {
                foreach (var field in binding.RowType.GetProperties())
                {
                    Assert.Equal(field.GetValue(a.GetData(i)), field.GetValue(b.GetData(i)));
                }
            }
        }
    }

    [Fact]
    public void A_sheet_container_hands_its_rows_out_by_index()
    {
        var loader = new ConfigLoader(DataScope.MiniPath);
        loader.LoadAll();

        var sheet = loader.GetSheet(typeof(EnemyWave));

        Assert.IsType<GameConfig_EnemyWave_Sheet>(sheet);
        Assert.Equal(15, sheet.GetDataCount());
        // Indexes start at 0, so index 6 holds wave 7.
        Assert.Equal(7, ((EnemyWave)sheet.GetData(6)).GameWave);
    }
}
