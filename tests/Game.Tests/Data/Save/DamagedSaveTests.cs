/*
 * Puts damaged files, folders or blocked paths where the save belongs, starts a SaveGame on them
 * and checks the record, the error log and the files on disk. The main theory goes on past the
 * start: a pause makes the first save, a quit the second, and a fresh SaveStore then reads the
 * result. The order matters, because the first save sets a repaired file aside and the second
 * rotates the backup. Later tests block saving itself and require the old file to stay and the
 * game to keep running.
 */
using System.Text;
using System.Text.Json.Nodes;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Tests.Data.Fixtures;

namespace IdleBrawler.Game.Tests.Data.Save;

/// <summary>
/// Damaged save files: whatever is found, the game starts, and no file the player had is lost: an unusable
/// file is either still in place, restored from, or moved aside.
/// </summary>
public sealed class DamagedSaveTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public enum Outcome
    {
        /// <summary>Every group as saved.</summary>
        AsSaved,
        /// <summary>The backup's record.</summary>
        Backup,
        /// <summary>A new player.</summary>
        NewPlayer,
        /// <summary>As saved, except the named key, which is a new player's.</summary>
        KeyReplaced,
        /// <summary>As saved, except the named key, which is the backup's.</summary>
        KeyFromBackup,
        /// <summary>The backup's record, except the named key, which is a new player's.</summary>
        BackupKeyReplaced,
    }

    /// <summary>
    /// Main gets the bytes of a good save and Backup the bytes of a different good save; each
    /// returns what to put on disk. A null Backup means no backup file, and a null result from Main
    /// leaves the good file in place. Key is needed by the outcomes that name a key.
    /// </summary>
    public sealed record Case(string Name, Func<byte[], byte[]?> Main, Func<byte[], byte[]?>? Backup, Outcome Expect, string? Key = null)
    {
        /// <summary>
        /// The test runner shows this text, so each case appears under its name instead of a dump
        /// of delegates.
        /// </summary>
        public override string ToString() => Name;
    }

    private static byte[] Edit(byte[] good, Action<JsonObject> change)
    {
        // Parses a new tree for each call, so the good bytes are never changed and the edit
        // touches just the one key.
        var root = JsonNode.Parse(good)!.AsObject();
        change(root);
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    /// <summary>
    /// The argument of each Backup function is the second sample, so g =&gt; g there means an
    /// intact backup with other values than the main file. The cases run from files that cannot be
    /// parsed, through single bad keys, to damage in both files. As an example of the limits, 1e12
    /// is valid JSON but far above int.MaxValue (2147483647), so ReincarnCoin cannot hold it.
    /// </summary>
    public static TheoryData<Case> Cases() => new()
    {
        new("empty file", _ => Array.Empty<byte>(), null, Outcome.NewPlayer),
        new("truncated file", g => g[..(g.Length / 2)], null, Outcome.NewPlayer),
        new("truncated file with a good backup", g => g[..(g.Length / 2)], g => g, Outcome.Backup),
        new("random bytes", _ => new Random(5).GetItems<byte>(Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(), 3000), null, Outcome.NewPlayer),
        new("random bytes in both file and backup", _ => Encoding.UTF8.GetBytes("\u0001\u0002{{{"), _ => Encoding.UTF8.GetBytes("not json"), Outcome.NewPlayer),
        new("JSON of the wrong shape", _ => Encoding.UTF8.GetBytes("[1, 2, 3]"), null, Outcome.NewPlayer),
        new("an object without our keys", _ => Encoding.UTF8.GetBytes("{\"hello\": 1}"), g => g, Outcome.Backup),
        new("a key of the wrong type", g => Edit(g, r => r["GameWave"] = "twelve"), null, Outcome.KeyReplaced, "GameWave"),
        new("a record key of the wrong shape", g => Edit(g, r => r["ClothDic"] = new JsonArray(1, 2)), null, Outcome.KeyReplaced, "ClothDic"),
        new("a key missing", g => Edit(g, r => r.Remove("HeroSave")), null, Outcome.KeyReplaced, "HeroSave"),
        new("a field missing in a record", g => Edit(g, r => r["RebornSave"]!.AsObject().Remove("rebornCoinLevel")), null, Outcome.KeyReplaced, "RebornSave"),
        new("a null record", g => Edit(g, r => r["SkillSave"] = null), null, Outcome.KeyReplaced, "SkillSave"),
        new("a null item in a map", g => Edit(g, r => r["HatDic"]!["3006"] = null), null, Outcome.KeyReplaced, "HatDic"),
        new("a level the tables cannot hold", g => Edit(g, r => r["HeroSave"]!["heroHPLevel"] = 0), null, Outcome.KeyReplaced, "HeroSave"),
        new("a number too large for its field", g => Edit(g, r => r["ReincarnCoin"] = 1e12), null, Outcome.KeyReplaced, "ReincarnCoin"),
        new("heroLevel written as a string with a good backup", g => Edit(g, r => r["HeroSave"]!["heroLevel"] = "42"), b => b, Outcome.KeyFromBackup, "HeroSave"),
        new("a key missing with a good backup", g => Edit(g, r => r.Remove("RebornSave")), b => b, Outcome.KeyFromBackup, "RebornSave"),
        new("a map item below level 1 with a good backup", g => Edit(g, r => r["ClothDic"]!["1001"]!["equipLevel"] = 0), b => b, Outcome.KeyFromBackup, "ClothDic"),
        new("a key unusable in the file and its backup", g => Edit(g, r => r["GameWave"] = 0), b => Edit(b, r => r["GameWave"] = "x"), Outcome.KeyReplaced, "GameWave"),
        new("a key unusable in the file and missing from its backup", g => Edit(g, r => r["SkillSave"] = 5), b => Edit(b, r => r.Remove("SkillSave")), Outcome.KeyReplaced, "SkillSave"),
        new("a truncated file and a backup with a key missing", g => g[..(g.Length / 3)], b => Edit(b, r => r.Remove("HeroSave")), Outcome.BackupKeyReplaced, "HeroSave"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_and_keeps_every_file(Case c)
    {
        // Two different samples, so that a record restored from the backup can be told from one
        // read from the main file.
        var saved = SampleRecord.Make(1);
        var backupRecord = SampleRecord.Make(2);
        var good = PrepareGoodFiles(saved, backupRecord);
        var mainBytes = c.Main(good);
        // Encoded in a folder of its own, so writing the backup's bytes does not disturb the files
        // prepared here.
        var backupBytes = c.Backup?.Invoke(Encode(backupRecord));
        var dir = Path.GetDirectoryName(SaveGame.SavePath(folder.Path))!;
        // Preparing the files saved twice, which can leave a rotated backup. It must go, or a case
        // without a backup would be restored from it.
        File.Delete(Path.Combine(dir, "data.svd.bak"));
        if (mainBytes != null) File.WriteAllBytes(SaveGame.SavePath(folder.Path), mainBytes);
        if (backupBytes != null) File.WriteAllBytes(SaveGame.SavePath(folder.Path) + ".bak", backupBytes);
        // Capture starts after the preparation and before the game, so the errors checked below
        // come from the start alone.
        using var log = new LogCapture();

        // Loading and repair happen inside this constructor; the record can be checked straight
        // after it, with no frame stepped.
        using var game = new SaveGame(folder.Path);

        var record = game.Record;
        switch (c.Expect)
        {
            case Outcome.AsSaved:
                RecordJson.AssertSameGroups(saved, record);
                break;
            case Outcome.Backup:
                RecordJson.AssertSameGroups(backupRecord, record);
                Assert.Contains(log.Errors, l => l.Contains("restored from its backup"));
                break;
            case Outcome.NewPlayer:
                Assert.Equal(1, record.gameWave);
                Assert.Equal("player", record.heroSave.heroName);
                Assert.Equal(3, record.everyTaskDic.Count);
                Assert.Contains(log.Errors, l => l.Contains("starting a new player"));
                break;
            case Outcome.KeyReplaced:
                RecordJson.AssertSameGroups(saved, record, c.Key!);
                // One bad key gives exactly one error line, which must name the key, the file and
                // the value used instead. More lines would mean that other keys were repaired too.
                var line = Assert.Single(log.Errors);
                Assert.Contains($"key \"{c.Key}\"", line);
                Assert.Contains("using a new player's value", line);
                Assert.Contains(SaveGame.SavePath(folder.Path), line);
                break;
            case Outcome.KeyFromBackup:
                RecordJson.AssertSameGroups(saved, record, c.Key!);
                // The comparison above leaves the named key out, so it is compared here on its
                // own, as JSON text, with the backup's value.
                Assert.Equal(RecordJson.Groups(backupRecord)[c.Key!]!.ToJsonString(), RecordJson.Groups(record)[c.Key!]!.ToJsonString());
                var fromBackup = Assert.Single(log.Errors);
                Assert.Contains($"key \"{c.Key}\"", fromBackup);
                Assert.Contains("using the value of the backup", fromBackup);
                break;
            case Outcome.BackupKeyReplaced:
                RecordJson.AssertSameGroups(backupRecord, record, c.Key!);
                // The key is HeroSave in this case, and level 1 is what a new player has.
                Assert.Equal(1, record.heroSave.heroLevel);
                Assert.Contains(log.Errors, l => l.Contains($"key \"{c.Key}\"") && l.Contains("using a new player's value"));
                break;
        }
        // Checked before the game saves again: the start alone must not lose either file, though
        // it may have renamed one.
        AssertStillThere(dir, mainBytes);
        AssertStillThere(dir, backupBytes);

        // The game can save over whatever it found. The first save puts a repaired file aside instead of
        // rotating it over the backup, which stays as it was.
        game.Pause();
        Assert.True(new SaveStore(folder.Path).Exists());
        // The damaged bytes must outlive the first save, now under another name, since a whole
        // record has taken the place of the file.
        AssertStillThere(dir, mainBytes);
        // A new player is left out because both files may then be unusable, and a damaged backup
        // need not stay under its name.
        if (backupBytes != null && c.Expect != Outcome.NewPlayer)
            Assert.Equal(backupBytes, File.ReadAllBytes(SaveGame.SavePath(folder.Path) + ".bak"));
        // The second rotates the first save into the backup; a damaged backup goes aside rather than under it.
        game.Quit();
        AssertStillThere(dir, mainBytes);
        // In these two outcomes the backup, if any, was damaged as well, so its bytes must survive
        // under some name. A good backup may be replaced by the rotation, so it is not looked for.
        if (c.Expect is Outcome.NewPlayer or Outcome.BackupKeyReplaced) AssertStillThere(dir, backupBytes);
        // and what it wrote reads back whole
        var reread = new DataBaseSave();
        // Load asks the callback for a new player's values when it has to repair something.
        // Throwing there proves that the written file needs none.
        new SaveStore(folder.Path).Load(reread, () => throw new Xunit.Sdk.XunitException("the game's own save needed repair"));
        RecordJson.AssertSameGroups(record, reread);
    }

    private byte[] PrepareGoodFiles(DataBaseSave saved, DataBaseSave backup)
    {
        // The saves need the query layer only for a new player's values; the game loads it itself.
        var store = new SaveStore(folder.Path);
        // The record saved last is the one in the main file, so these bytes are those of saved.
        store.Save(backup);
        store.Save(saved);
        return File.ReadAllBytes(store.FilePath);
    }

    private byte[] Encode(DataBaseSave record)
    {
        // The bytes are read before the folder is disposed on return, so the caller gets plain
        // data that needs no file.
        using var other = new TempFolder();
        var store = new SaveStore(other.Path);
        store.Save(record);
        return File.ReadAllBytes(store.FilePath);
    }

    /// <summary>
    /// Looks for the exact bytes in any file directly in the save folder, whatever its name, so a
    /// move aside passes and a rewrite fails. Null means that the case wrote no such file, and
    /// there is nothing to find.
    /// </summary>
    private static void AssertStillThere(string dir, byte[]? content)
    {
        if (content == null) return;
        Assert.Contains(Directory.GetFiles(dir), f => File.ReadAllBytes(f).AsSpan().SequenceEqual(content));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_moved_aside_and_a_new_player_starts()
    {
        var path = SaveGame.SavePath(folder.Path);
        // A nested folder with a note inside shows that the whole tree is moved, not just an empty
        // folder.
        Directory.CreateDirectory(Path.Combine(path, "keep"));
        File.WriteAllText(Path.Combine(path, "keep", "note.txt"), "mine");
        using var log = new LogCapture();

        using var game = new SaveGame(folder.Path);

        Assert.Equal(1, game.Record.gameWave);
        var aside = Assert.Single(Directory.GetDirectories(Path.GetDirectoryName(path)!), d => d.Contains("unreadable"));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(aside, "keep", "note.txt")));
        game.Quit();
        // With the folder out of the way, a regular file can be written at the save path.
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void A_folder_in_place_of_the_backup_is_moved_aside_so_saving_works()
    {
        var path = SaveGame.SavePath(folder.Path);
        new SaveStore(folder.Path).Save(SampleRecord.Make());
        // The main file is good here; only the place where the backup should go is taken.
        Directory.CreateDirectory(path + ".bak");

        using var game = new SaveGame(folder.Path);
        game.Record.ChangeGameDiamond(1);
        // Capture begins after the start, so the empty log below speaks for the save at quitting.
        using var log = new LogCapture();
        game.Quit();

        Assert.Empty(log.Errors);
        Assert.True(File.Exists(path + ".bak"));
        Assert.Single(Directory.GetDirectories(Path.GetDirectoryName(path)!), d => d.Contains("data.svd.bak.unreadable-"));
    }

    /// <summary>Ways a save folder stops taking saves that hold for every user, root included.</summary>
    public static TheoryData<string> Obstacles() => new() { "a folder where the temporary file goes", "a file where the save folder must be" };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_folder_that_takes_no_save_keeps_the_old_file_and_the_game_goes_on(string obstacle)
    {
        var path = SaveGame.SavePath(folder.Path);
        var dir = Path.GetDirectoryName(path)!;
        using var game = new SaveGame(folder.Path);
        // The first start in an empty folder has already written a save. These bytes are the
        // reference for what must survive.
        var before = File.ReadAllBytes(path);
        var kept = path;
        if (obstacle == "a folder where the temporary file goes")
        {
            Directory.CreateDirectory(path + ".tmp");
        }
        else
        {
            // The folder is renamed and a file takes its name, so nothing can be created at the
            // save path. The old save moves along, and kept follows it to its new place.
            Directory.Move(dir, dir + ".kept");
            File.WriteAllText(dir, "in the way");
            kept = Path.Combine(dir + ".kept", Path.GetFileName(path));
        }
        using var log = new LogCapture();

        // The coin change comes before three occasions to save: pause, lost focus and quit. All of
        // them meet the same obstacle.
        game.Record.ChangeGameCoin(9);
        game.Pause();
        game.LoseFocus();
        game.Quit();

        // The repeated failure is logged once, not once per attempt, while SaveProblem keeps the
        // reason for the game to show.
        var line = Assert.Single(log.Errors);
        Assert.Contains("could not be written", line);
        Assert.NotNull(game.Manager.SaveProblem);
        Assert.Equal(before, File.ReadAllBytes(kept));
    }

    [Fact]
    public void A_first_start_where_nothing_can_be_saved_plays_a_new_player_and_says_why()
    {
        // A file named Configs blocks the parent of the save folder, so the folder cannot be
        // created at all.
        File.WriteAllText(Path.Combine(folder.Path, "Configs"), "in the way");
        using var log = new LogCapture();

        using var game = new SaveGame(folder.Path);
        // 31 seconds at 60 frames a second are 1860 steps. However many saves are tried in that
        // time, one error line is allowed.
        game.Seconds(31);

        Assert.Equal(1, game.Record.gameWave);
        Assert.Equal("a file stands where the save folder must be", game.Manager.SaveProblem);
        Assert.Single(log.Errors, l => l.Contains("could not be written"));
        // The file in the way belongs to the player too, so it must not be deleted, moved or
        // overwritten to make room.
        Assert.Equal("in the way", File.ReadAllText(Path.Combine(folder.Path, "Configs")));
    }

    /// <summary>
    /// Unlike the obstacles above, mode bits do not hold back root, so this test depends on the
    /// user that runs it.
    /// </summary>
    [NeedsFilePermissionsFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void An_unwritable_folder_keeps_the_old_file_and_the_game_goes_on()
    {
        var path = SaveGame.SavePath(folder.Path);
        using var game = new SaveGame(folder.Path);
        var before = File.ReadAllBytes(path);
        var dir = Path.GetDirectoryName(path)!;
        // Without the write bit, files in the folder can still be read and listed, but none can be
        // created, renamed or deleted, which any replacement of the save needs.
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            using var log = new LogCapture();
            game.Record.ChangeGameCoin(9);
            game.Pause();
            Assert.Contains(log.Errors, l => l.Contains("could not be written"));
            Assert.Equal(before, File.ReadAllBytes(path));
        }
        finally
        {
            // Write access must return even when an assertion fails, or the temporary folder could
            // not be deleted on disposal.
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
