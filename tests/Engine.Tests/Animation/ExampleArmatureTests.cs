/*
 * Tests the example armature against the real content folder instead of a temporary one. The
 * constructor points the shared Resources.ContentRoot at the folder FindContent discovers, and
 * Dispose puts the saved root back after the runtime is gone. The tests play the armature and draw
 * it, parse the sample in the format document, and compare the atlas with its painter.
 */
using IdleBrawler.Engine.Animation;
using IdleBrawler.Engine.Tests.Animation.Art;

namespace IdleBrawler.Engine.Tests.Animation;

/// <summary>The example armature shipped under content/Armatures/Example, read from the repository's content folder.</summary>
public sealed class ExampleArmatureTests : IDisposable
{
    /// <summary>
    /// Read by a field initialiser, hence before the constructor replaces the root; read later, it
    /// would save the wrong folder.
    /// </summary>
    private readonly string savedRoot = Resources.ContentRoot;
    private readonly Runtime rt = new() { RethrowExceptions = true };
    private readonly string content = FindContent();

    public ExampleArmatureTests() => Resources.ContentRoot = content;

    public void Dispose()
    {
        rt.Dispose();
        Resources.ContentRoot = savedRoot;
    }

    /// <summary>
    /// Climbs from the test binaries towards the drive root. Looking for Example.json, not just a
    /// folder called content, passes over an unrelated folder of that name on the way.
    /// </summary>
    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "Armatures", "Example", "Example.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("No content/Armatures/Example above the test binaries.");
    }

    [Fact]
    public void The_example_loads_plays_its_punch_with_events_and_draws_every_slot()
    {
        var armature = new GameObject("example").AddComponent<Armature>();
        armature.Load("Armatures/Example/Example");
        var log = new EventLog(armature);

        Assert.NotNull(armature.GetBone("Blood"));
        Assert.NotNull(armature.GetSlot("Shadow")!.DisplayObject);
        Assert.Equal(0, armature.Data!.Animation("Idle")!.PlayTimes);

        armature.Play("Punch");
        // One step longer than the punch: the events inside it must still come out in time order,
        // ahead of the completion.
        armature.Advance(0.6f);
        Assert.Equal(["start Punch", "soundEvent Punch swing", "frameEvent Punch attackEvent", "complete Punch"], log.Lines);

        armature.FadeIn("Idle");
        armature.Advance(0.2f);
        // The first four lines belong to the punch, so the slice starts at 4. The 0.2 s step is
        // enough to finish the fade, which ends the old play before it reports the new one as
        // complete.
        Assert.Equal(["fadeOut Punch", "fadeIn Idle", "start Idle", "fadeOutComplete Punch", "fadeInComplete Idle"], log.Lines[4..]);
        armature.Advance(0.4f);
        Assert.Equal("soundEvent Idle breath", log.Lines[^1]);

        var list = new DrawList();
        rt.Render(list);
        // Expects one draw command for each slot, so a slot without a picture shows up as a wrong
        // count.
        Assert.Equal(armature.Slots.Count, list.Count);
    }

    [Fact]
    public void The_example_in_the_format_document_is_valid_data()
    {
        var doc = File.ReadAllText(Path.Combine(content, "Armatures", "FORMAT.md"));
        // Takes the text between the first json fence and the next closing fence, so the full
        // example must stay the first json block in the document.
        var start = doc.IndexOf("```json", StringComparison.Ordinal) + "```json".Length;
        var json = doc[start..doc.IndexOf("```", start, StringComparison.Ordinal)];
        var data = ArmatureData.Parse(json, "Armatures/Example/Example");
        Assert.Equal(["Idle"], data.Animations.Select(a => a.Name));
        Assert.Equal(DisplayKind.Object, data.Slots[0].Displays[0]!.Kind);
    }

    [Fact]
    public void The_example_atlas_is_the_painted_one()
    {
        var file = Path.Combine(content, "Armatures", "Example", "Example.png");
        var painted = ExampleAtlasPainter.Paint();
        // IB_PAINT_EXAMPLE=1 rewrites the committed atlas after the painter changed.
        if (Environment.GetEnvironmentVariable("IB_PAINT_EXAMPLE") == "1")
            File.WriteAllBytes(file, Png.Encode(painted.Width, painted.Height, painted.Pixels));

        // Compares decoded pixels, not file bytes, so a different compression of the same picture
        // still passes.
        var (w, h, pixels) = Png.Decode(File.ReadAllBytes(file));
        Assert.Equal((painted.Width, painted.Height), (w, h));
        Assert.True(painted.Pixels.AsSpan().SequenceEqual(pixels), "Example.png differs from ExampleAtlasPainter: run the tests with IB_PAINT_EXAMPLE=1.");
    }
}
