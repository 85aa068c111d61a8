/*
 * Checks how Sprite.Load and TextureCatalog treat pictures in a temporary content folder: an
 * unreadable header gives a 0 x 0 sprite and one error line, a missing file gives no error, and a
 * good file gives its size. It also checks that a path has one id, even when it is first named
 * from several threads at once. Catalogue entries outlive a test, so each path carries a new GUID.
 */
using IdleBrawler.Engine.Tests.Audio;

namespace IdleBrawler.Engine.Tests.Content;

/// <summary>A picture that is there but unreadable is a blank placeholder, reported once.</summary>
public sealed class TextureCatalogTests : IDisposable
{
    // a 1 x 1 picture, written by hand so the test leans on no encoder
    private static readonly byte[] OnePixel = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==");

    /// <summary>
    /// xUnit makes a new test object for each case, so Errors starts out empty.
    /// </summary>
    private readonly TempContent content = new();

    public void Dispose() => content.Dispose();

    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "empty", [] },
        { "cut in its header", OnePixel[..20] },
        { "not a PNG", "GIF89a and more bytes than a PNG header"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_picture_without_a_readable_header_is_blank_and_said_once(string what, byte[] bytes)
    {
        // paths are known for the whole process: each case has a name of its own
        var path = $"Pictures/{what.Replace(' ', '_')}_{Guid.NewGuid():N}";
        content.Write(path + ".png", bytes);

        var sprite = Sprite.Load(path);
        // A second load and a size query touch the same picture again; neither may add a line to
        // Errors.
        Sprite.Load(path, 50f);
        TextureCatalog.SizeOf(sprite.Texture);

        Assert.Equal((0, 0), (sprite.Source.Width, sprite.Source.Height));
        Assert.True(TextureCatalog.IsReportedUnreadable(sprite.Texture));
        var line = Assert.Single(content.Errors);
        Assert.Contains($"Texture '{path}' cannot be read: ", line);
        Assert.Contains(Path.Combine(content.Root, path) + ".png", line);
    }

    [Fact]
    public void Paths_named_from_several_threads_at_once_get_one_id_each()
    {
        var paths = Enumerable.Range(0, 64).Select(i => $"Pictures/shared_{i}_{Guid.NewGuid():N}").ToArray();

        // each thread names every path, in an order of its own
        var seen = new int[8][];
        // Round t names path (i * 5 + t * 7) % 64 at step i. As 5 and 64 share no factor, each
        // round reaches all 64 paths once: round 0 goes 0, 5, 10, round 1 goes 7, 12, 17. ToArray
        // makes the lazy query run inside the round, and each round fills its own slot of seen.
        Parallel.For(0, seen.Length, t => seen[t] = paths.Select((_, i) => paths[(i * 5 + t * 7) % paths.Length]).Select(TextureCatalog.Id).ToArray());

        var idOf = paths.ToDictionary(p => p, TextureCatalog.Id);
        for (var t = 0; t < seen.Length; t++)
            for (var i = 0; i < paths.Length; i++) Assert.Equal(idOf[paths[(i * 5 + t * 7) % paths.Length]], seen[t][i]);
        Assert.Equal(paths.Length, idOf.Values.Distinct().Count());
        Assert.All(idOf, kv => Assert.Equal(kv.Key, TextureCatalog.PathOf(kv.Value)));
        // The bound is Count and not 64, because other tests name paths in the same catalogue.
        Assert.True(idOf.Values.Max() < TextureCatalog.Count);
    }

    [Fact]
    public void A_missing_picture_is_left_to_the_host_that_draws_it_and_a_good_one_is_silent()
    {
        var good = $"Pictures/good_{Guid.NewGuid():N}";
        content.Write(good + ".png", OnePixel);

        var missing = Sprite.Load($"Pictures/missing_{Guid.NewGuid():N}");
        var loaded = Sprite.Load(good);

        Assert.Equal((1, 1), (loaded.Source.Width, loaded.Source.Height));
        Assert.False(TextureCatalog.IsReportedUnreadable(missing.Texture));
        Assert.False(TextureCatalog.IsReportedUnreadable(loaded.Texture));
        Assert.Empty(content.Errors);
    }
}
