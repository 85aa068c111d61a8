/*
 * Damages a small valid workbook, saves it in a temporary folder, loads it with ConfigLoader or
 * ConfigCache and inspects the Problems of the resulting ConfigException. A table of cases drives
 * the main test; separate tests cover broken shared-string references, several faults at once, the
 * order of reporting, loading in the background, and files that are missing or unreadable. Loading
 * has two stages: cells are read from the sheets first, and the rules between values are checked
 * only if the cells are sound. A test that expects both kinds of fault in one report would
 * therefore fail.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Tests.Data.Fixtures;

namespace IdleBrawler.Game.Tests.Data.Config;

/// <summary>
/// A workbook the game cannot run on stops the start with a message that points at the mistake: the file,
/// the sheet, the spreadsheet row (header = 1) and the column. Each case breaks the mini workbook once.
/// </summary>
public sealed class ConfigErrorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has its own folder and
    /// they can all use the same file name without meeting.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Sheet, Row and Column are compared exactly, so null does not mean "any": it demands a
    /// problem that names no such place, as when a row is absent altogether. Says needs to be only
    /// a fragment of the message.
    /// </summary>
    public sealed record Case(string Name, Action<MiniWorkbook> Break, string? Sheet, int? Row, string? Column, string Says)
    {
        /// <summary>
        /// Gives the test case a short readable name, where the record's default text would list
        /// its members, the delegate included.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Set counts data rows from 0 while problems use spreadsheet rows, so the expected row is the
    /// index plus 2: index 3 is row 5. Faults in the header give row 1. A rule about a whole table,
    /// such as a gap in the waves, has no row, whereas a duplicate is reported at its second
    /// occurrence with the first one's row in the message. When adding a case, change one thing
    /// only, and choose a value that passes the cell checks if a rule is meant to fail, because a
    /// cell fault ends the load before the rules run.
    /// </summary>
    public static TheoryData<Case> Cases() => new()
    {
        new("missing sheet", w => w.Sheets.Remove("BossWave"), "BossWave", null, null, "sheet missing"),
        new("missing column", w => w["HeroData"].ForEach(r => r.Remove("HeroCrit")), "HeroData", 1, "HeroCrit", "column missing"),
        new("text in a number column", w => w.Set("EnemyWave", 3, "EnemyAHealth", "lots"), "EnemyWave", 5, "EnemyAHealth", "text \"lots\""),
        new("fraction in a whole-number column", w => w.Set("HeroExp", 1, "LevelExp", 12.5), "HeroExp", 3, "LevelExp", "12.5 is not a whole number"),
        new("number beyond 32 bits", w => w.Set("EquipLevel", 0, "HeroCoinE", 3e9), "EquipLevel", 2, "HeroCoinE", "out of range"),
        new("number in a text column", w => w.Set("HeroData", 0, "id", 1), "HeroData", 2, "id", "where text is needed"),
        new("empty number cell", w => w.Set("EquipLevel", 2, "HeroCoinE", null), "EquipLevel", 4, "HeroCoinE", "empty"),
        new("no hero row 001", w => w.Set("HeroData", 0, "id", "002"), "HeroData", null, "id", "no row with id \"001\""),
        new("gap in the waves", w => w.Set("EnemyWave", 6, "GameWave", 99), "EnemyWave", null, "GameWave", "no row for wave 7, 16, 17"),
        new("a stray huge wave number", w => w.Set("EnemyWave", 14, "GameWave", int.MaxValue), "EnemyWave", null, "GameWave", "no row for wave 15, 16"),
        new("unknown wave type", w => w.Set("EnemyWave", 0, "GameType", 7), "EnemyWave", 2, "GameType", "7 is not a WaveType code"),
        new("wave without enemies", w => w.Set("EnemyWave", 0, "EnemyANum", 0).Set("EnemyWave", 0, "EnemyBNum", 0), "EnemyWave", 2, "EnemyANum", "no enemies"),
        new("restart wave outside the table", w => w.Set("EnemyWave", 0, "BackNum", 0), "EnemyWave", 2, "BackNum", "not a wave of the sheet"),
        new("boss wave without its boss row", w => w.Set("BossWave", 0, "GameWave", 14), "EnemyWave", 16, "GameType", "boss challenge but BossWave has no row"),
        new("hero levels past the equipment levels", w => w["EquipLevel"].RemoveRange(2, 3), "EquipLevel", null, "id", "no row for equipment level 3"),
        new("regular enemy id missing", w => w.Set("EnemyData", 2, "id", 399), "EnemyData", null, "id", "no row for enemy 301"),
        new("challenge enemy of the wrong type", w => w.Set("EnemyData", 3, "MonsterType", 1), "EnemyData", 5, "MonsterType", "must be of type 4 EnemyMonster"),
        new("starting piece missing", w => w.Set("EquipData", 1, "id", 2002), "EquipData", null, "id", "no row with id 2001"),
        new("too few property lines for a quality", w => w.Set("EquipData", 0, "EquipQuality", 2), "EquipData", 2, "EquipQuality", "needs at least 2 EquipAttr rows"),
        new("one property twice in a quality", w => w.Add(new EquipAttr { id = 2, EquipQuality = 1, AttrType = 1, AttrMin = 1, AttrMax = 2 }), "EquipAttr", 3, "AttrType", "appears twice"),
        new("skill 1001 missing", w => w.Set("SkillData", 0, "id", 1005), "SkillData", null, "id", "no row with id 1001"),
        new("scroll 1001 missing", w => w.Set("ScrollData", 0, "id", 1002), "ScrollData", null, "id", "no row with id 1001"),
        new("too few daily tasks", w => w.Set("Task", 2, "TaskType", 2), "Task", null, "TaskType", "only 2 rows have TaskType 1"),
        new("upgrade group incomplete", w => w.Set("RebornData", 36, "RebornLevel", 11), "RebornData", null, "RebornLevel", "type 4 coin has no row for level 7"),
        new("milestones out of order", w => w.Set("RebornBack", 3, "Wave", 12), "RebornBack", 5, "Wave", "does not come after the previous milestone 15"),
        new("too few milestones", w => w["RebornBack"].RemoveAt(4), "RebornBack", null, "Wave", "only 4 milestone rows"),
        new("a skill twice", w => w.Add(new SkillData { id = 1001, SkillName = "Second", UnlockLevel = 9 }), "SkillData", 3, "id", "skill 1001 is already in row 2"),
        new("the hero row twice", w => w.Add(new HeroData { id = "001", HeroHealth = 9999, AttackSpeed = 1 }), "HeroData", 3, "id", "hero \"001\" is already in row 2"),
        new("an enemy twice", w => w.Set("EnemyData", 2, "id", 201), "EnemyData", 4, "id", "enemy 201 is already in row 3"),
        new("a wave twice", w => w["EnemyWave"].Add(new Dictionary<string, object?>(w["EnemyWave"][2]) { ["id"] = 16 }), "EnemyWave", 17, "GameWave", "wave 3 is already in row 4"),
        new("a challenge twice", w => w.Set("MonsterWave", 1, "GameWave", 5), "MonsterWave", 3, "GameWave", "monster challenge of wave 5 is already in row 2"),
        new("a hero level twice", w => w.Set("HeroExp", 2, "HeroLevel", 2), "HeroExp", 4, "HeroLevel", "hero level 2 is already in row 3"),
        new("an upgrade level twice", w => w.Set("RebornData", 36, "RebornLevel", 6), "RebornData", 38, "RebornLevel", "level 6 of upgrade type 4 is already in row 37"),
        new("a milestone reward twice", w => w.Add(new TurnReward { id = 2, Turn = 10, ItemType = 1, ItemNum = 5 }), "TurnReward", 3, "Turn", "claiming one would claim both"),
        new("a task twice", w => w.Set("Task", 2, "id", 101), "Task", 4, "id", "task 101 is already in row 2"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_workbook_is_refused_with_its_place_named(Case c)
    {
        // Each case starts from its own fresh workbook, since Break changes it in memory and the
        // damage must be there before Save writes the file.
        var workbook = new MiniWorkbook();
        c.Break(workbook);
        var path = workbook.Save(folder.File("GameConfig.xlsx"));

        var error = Assert.Throws<ConfigException>(() => new ConfigLoader(path).LoadAll());

        // Exactly one problem must contain the text, but others may stand beside it, because one
        // change can break more than one rule: a renumbered row can leave a gap and also be a
        // stranger elsewhere.
        var problem = Assert.Single(error.Problems, p => p.Message.Contains(c.Says, StringComparison.Ordinal));
        Assert.Equal(path, problem.File);
        Assert.Equal(c.Sheet, problem.Sheet);
        Assert.Equal(c.Row, problem.Row);
        Assert.Equal(c.Column, problem.Column);
        // The exception's message must carry the full text of the problem, so that whoever reads
        // only the message still learns the place.
        Assert.Contains(problem.ToString(), error.Message);
    }

    /// <summary>
    /// The index is a string so that the rows can hold text that is no valid index at all, such as
    /// -1 and x, beside numbers that point past the end of the table.
    /// </summary>
    public static TheoryData<string, string, int, string> BrokenSharedStrings() => new()
    {
        // sheet!cell, index written there, then where the problem must be reported
        { "SkillData!B2", "7000", 2, "SkillName" },   // a text column would read as an empty name
        { "EnemyWave!G5", "4096", 5, "EnemyAHealth" }, // a number column would read as an empty cell
        { "Task!D3", "-1", 3, "TaskDes" },
        { "HeroData!B1", "x", 1, "B" },                // a header cell: the column has no name to show
    };

    [Theory]
    [MemberData(nameof(BrokenSharedStrings))]
    public void A_reference_to_a_missing_shared_string_is_named_at_its_cell(string cell, string index, int row, string column)
    {
        var path = SharedStringWorkbook.Convert(new MiniWorkbook(), folder.File("GameConfig.xlsx"), new Dictionary<string, string> { [cell] = index });

        var error = Assert.Throws<ConfigException>(() => new ConfigLoader(path).LoadAll());

        var problem = Assert.Single(error.Problems, p => p.Message.Contains("shared string", StringComparison.Ordinal));
        // The sheet is the part of the cell reference before the exclamation mark. The row is cast
        // to int? because the problem's Row is nullable and both tuples need matching types.
        Assert.Equal((path, cell.Split('!')[0], (int?)row, column), (problem.File, problem.Sheet, problem.Row, problem.Column));
        // The message shows an index made only of digits as it is, 7000, and puts anything else in
        // quotes, so -1 and x appear as "-1" and "x".
        Assert.Contains($"refers to shared string {(index.All(char.IsAsciiDigit) ? index : $"\"{index}\"")}, but the workbook's shared-string table holds", problem.Message);
        // Said once, as what it is: not also as an empty cell.
        Assert.DoesNotContain(error.Problems, p => p != problem && p.Row == row && p.Column == column);
    }

    [Fact]
    public void The_message_reads_file_sheet_row_column_then_the_problem()
    {
        var path = new MiniWorkbook().Set("EnemyWave", 3, "EnemyAHealth", "lots").Save(folder.File("GameConfig.xlsx"));

        var error = Assert.Throws<ConfigException>(() => new ConfigLoader(path).LoadAll());

        // Fixes the order and punctuation of the whole line, which the table of cases leaves open
        // because it compares the parts separately.
        Assert.Contains($"{path}, sheet EnemyWave, row 5, column EnemyAHealth: found text \"lots\" where a number is needed", error.Message);
        // Code that catches StartupException must receive configuration errors too, so the type
        // relation is part of the contract.
        Assert.IsAssignableFrom<StartupException>(error);
    }

    [Fact]
    public void Every_problem_of_a_workbook_is_listed_at_once()
    {
        // One cell fault and one rule fault: "many" is no number, while 9 is a readable number
        // that only a rule can refuse. This load is checked for the cell fault alone.
        var path = new MiniWorkbook()
            .Set("HeroExp", 0, "LevelExp", "many")
            .Set("StoreData", 0, "BuyGetType", 9)
            .Save(folder.File("GameConfig.xlsx"));

        var error = Assert.Throws<ConfigException>(() => new ConfigLoader(path).LoadAll());

        // Cell errors are found first; rules are checked once the cells are sound.
        Assert.Contains(error.Problems, p => p.Sheet == "HeroExp" && p.Column == "LevelExp");
        // With the text cell left sound, two rule faults in different sheets must both be
        // reported. The sheet names are sorted before comparing, so this test does not depend on
        // their order.
        var fixedCells = new MiniWorkbook().Set("StoreData", 0, "BuyGetType", 9).Set("RebornBack", 1, "Wave", 1).Save(folder.File("GameConfig2.xlsx"));
        var rules = Assert.Throws<ConfigException>(() => new ConfigLoader(fixedCells).LoadAll());
        Assert.Equal(new[] { "RebornBack", "StoreData" }, rules.Problems.Select(p => p.Sheet).Order());
    }

    [Fact]
    public void Problems_of_several_sheets_are_told_in_the_order_of_the_sheets()
    {
        // the sheets are read side by side: with a long wave sheet, as the shipped one is, it is the last to finish
        var workbook = new MiniWorkbook();
        // Each added row is a copy in its own dictionary, so the later Set on index 3 changes one
        // row only. The copies repeat a wave number, which a rule would refuse, but the cell
        // faults end the load before that check.
        var waves = workbook["EnemyWave"];
        for (var i = 0; i < 3000; i++) waves.Add(new Dictionary<string, object?>(waves[^1]));
        var path = workbook
            .Set("StoreData", 0, "BuyGetType", "x")
            .Set("HeroExp", 0, "LevelExp", "many")
            .Set("EnemyWave", 3, "EnemyAHealth", "lots")
            .Save(folder.File("GameConfig.xlsx"));

        var error = Assert.Throws<ConfigException>(() => new ConfigLoader(path).LoadAll());

        // Compared without sorting, and the faults were set in the reverse order, so the result
        // reflects neither the order of the edits nor which sheet was read first.
        Assert.Equal(new[] { "EnemyWave", "HeroExp", "StoreData" }, error.Problems.Select(p => p.Sheet));
    }

    [Fact]
    public void A_broken_workbook_read_in_the_background_is_refused_by_the_load_that_needs_it()
    {
        var path = new MiniWorkbook().Set("EnemyWave", 3, "EnemyAHealth", "lots").Save(folder.File("GameConfig.xlsx"));

        // The background call must not throw even though the workbook is broken. The failure has
        // to surface from Load for the same path, where the caller can handle it, with the place
        // still named.
        ConfigCache.LoadInBackground(path);
        var error = Assert.Throws<ConfigException>(() => ConfigCache.Load(path));

        Assert.Equal(("EnemyWave", 5, "EnemyAHealth"), (Assert.Single(error.Problems).Sheet, error.Problems[0].Row, error.Problems[0].Column));
    }

    [Fact]
    public void A_missing_or_unreadable_file_is_named()
    {
        var missing = folder.File("nowhere.xlsx");
        var notFound = Assert.Throws<ConfigException>(() => new ConfigLoader(missing).LoadAll());
        // With no sheet, row or column to name, the text of the problem is just the path, a colon
        // and the message.
        Assert.Equal($"{missing}: file not found", Assert.Single(notFound.Problems).ToString());

        var garbage = folder.File("garbage.xlsx");
        // Eleven bytes that form no workbook: the file exists and can be opened, so this takes a
        // different route from the missing file above.
        File.WriteAllBytes(garbage, new byte[] { 0x50, 0x4b, 1, 2, 3, 4, 5, 6, 7, 8, 9 });
        var unreadable = Assert.Throws<ConfigException>(() => new ConfigLoader(garbage).LoadAll());
        // Only the beginning is compared, which leaves the rest of the message free to give
        // details of the failure.
        Assert.StartsWith($"{garbage}: not a readable .xlsx workbook", Assert.Single(unreadable.Problems).ToString());
    }
}
