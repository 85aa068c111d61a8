/*
 * Checks the text SaveFailure.Describe returns for a failed save. It takes the exception and the
 * save path, and the tests arrange the disk first, because what stands there can outrank the
 * exception. One theory leaves the path clear so that the exception decides; the other two block
 * it with a file or a folder.
 */
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Tests.Data.Fixtures;

namespace IdleBrawler.Game.Tests.Data.Save;

/// <summary>The player's words for why a save failed, from the error the system gave and what stands in the save's way.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string SavePath => SaveGame.SavePath(folder.Path);

    /// <summary>
    /// The Windows code needs unchecked because the literal is above int.MaxValue. The last row
    /// shows an unrecognised error falling back to its own message.
    /// </summary>
    public static TheoryData<string, Exception, string> Errors() => new()
    {
        { "ENOSPC", new IOException("No space left on device", 28), "the disk is full" },
        { "EDQUOT", new IOException("Disk quota exceeded", 122), "the disk is full" },
        { "Windows disk full", new IOException("There is not enough space on the disk.", unchecked((int)0x80070070)), "the disk is full" },
        { "EROFS", new IOException("Read-only file system", 30), "the save folder is read-only" },
        { "EACCES", new UnauthorizedAccessException("Access to the path is denied."), "no permission to write to the save folder" },
        { "anything else", new IOException("Input/output error", 5), "Input/output error" },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void The_error_names_the_cause(string _, Exception error, string reason)
    {
        // With the folder in place and nothing blocking it, only the exception can decide the
        // answer.
        Directory.CreateDirectory(Path.GetDirectoryName(SavePath)!);

        Assert.Equal(reason, SaveFailure.Describe(error, SavePath));
    }

    [Theory]
    [InlineData("Configs")]
    [InlineData("Configs/DataFile")]
    public void A_file_where_a_folder_of_the_save_must_be_is_named_whatever_the_error(string blocked)
    {
        var at = Path.Combine(folder.Path, blocked);
        // Makes the parent only: for Configs/DataFile that is Configs, which must be a folder to
        // hold the blocking file.
        Directory.CreateDirectory(Path.GetDirectoryName(at)!);
        File.WriteAllText(at, "in the way");

        Assert.Equal(SaveFailure.FileInTheWay, SaveFailure.Describe(new DirectoryNotFoundException("Could not find a part of the path."), SavePath));
    }

    [Theory]
    [InlineData("")]
    [InlineData(".tmp")]
    public void A_folder_where_the_save_or_its_temporary_file_goes_is_named(string suffix)
    {
        Directory.CreateDirectory(SavePath + suffix);

        // The same exception gives "no permission" when the path is clear, so here the folder on
        // disk must win.
        Assert.Equal(SaveFailure.FolderInTheWay, SaveFailure.Describe(new UnauthorizedAccessException("Access to the path is denied."), SavePath));
    }
}
