/*
 * Checks how armature files that are broken or missing are reported. Load throws an
 * ArmatureDataException that names the file and the field, while Require turns a failure into a
 * DataFileException meant to stop the start. Each test writes its bad file into the fixture's
 * temporary content folder and then loads it by path. The last tests cover background loading and
 * the cached instance.
 */
using IdleBrawler.Engine.Animation;

namespace IdleBrawler.Engine.Tests.Animation;

public sealed class LoaderErrorTests : IDisposable
{
    private readonly ArmatureFixture fx = new();
    public void Dispose() => fx.Dispose();

    /// <summary>
    /// A fragment without outer braces, so that cases can join it to others; a constant, because
    /// attribute arguments must be.
    /// </summary>
    private const string Bones = """ "bones": [ { "name": "b" } ] """;
    /// <summary>
    /// Supplies one region, "r", so a case can name a known region, or "q" for an unknown one.
    /// </summary>
    private const string Atlas = """ "atlas": { "image": "a", "regions": { "r": [0, 0, 2, 2] } } """;

    /// <summary>
    /// Each case gives the file's text, the path of the offending field and a part of the message.
    /// List positions count from zero, so a bad parent on the second bone is "bones[1].parent".
    /// Text that is not JSON has no field to name, hence the empty path. The case with "display": 1
    /// has a single display, so just -1 and 0 would be accepted.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ """, "", "not valid JSON")]
    [InlineData("""{ "name": "x" }""", "bones", "missing")]
    [InlineData("""{ "bones": [ { "name": "b" }, { "name": "c", "parent": "d" } ] }""", "bones[1].parent", "no bone \"d\"")]
    [InlineData("""{ "bones": [ { "name": "b" }, { "name": "b" } ] }""", "bones[1].name", "used twice")]
    [InlineData("""{ "bones": [ { "name": "b", "rotaton": 5 } ] }""", "bones[0].rotaton", "unknown field")]
    [InlineData("""{ "bones": [ { "name": "b", "x": "1" } ] }""", "bones[0].x", "expected a number")]
    [InlineData("{" + Bones + """, "slots": [ { "name": "s", "bone": "z" } ] }""", "slots[0].bone", "no bone \"z\"")]
    [InlineData("{" + Bones + """, "slots": [ { "name": "s", "bone": "b", "displays": [ { "region": "r" } ] } ] }""", "slots[0].displays[0].region", "no \"atlas\"")]
    [InlineData("{" + Bones + "," + Atlas + """, "slots": [ { "name": "s", "bone": "b", "displays": [ { "region": "q" } ] } ] }""", "slots[0].displays[0].region", "no region \"q\"")]
    [InlineData("{" + Bones + """, "slots": [ { "name": "s", "bone": "b", "displays": [ { "texture": "gone" } ] } ] }""", "slots[0].displays[0].texture", "no readable PNG")]
    [InlineData("{" + Bones + """, "slots": [ { "name": "s", "bone": "b", "displays": [ { "texture": "../../../../x" } ] } ] }""", "slots[0].displays[0].texture", "leaves the content folder")]
    [InlineData("{" + Bones + """, "slots": [ { "name": "s", "bone": "b", "displays": [ { "type": "object" } ] } ] }""", "slots[0].displays[0].name", "missing")]
    [InlineData("{" + Bones + "," + Atlas + """, "slots": [ { "name": "s", "bone": "b", "display": 1, "displays": [ { "region": "r" } ] } ] }""", "slots[0].display", "not -1 or a display index")]
    [InlineData("{" + Bones + """, "animations": [ { "name": "a" } ] }""", "animations[0].duration", "missing")]
    [InlineData("{" + Bones + """, "animations": [ { "name": "a", "duration": 1, "bones": { "b": { "rotate": [ { "time": 0 }, { "time": 1.5 } ] } } } ] }""", "animations[0].bones.b.rotate[1].time", "outside the animation")]
    [InlineData("{" + Bones + """, "animations": [ { "name": "a", "duration": 1, "bones": { "b": { "translate": [ { "time": 0.5 }, { "time": 0.2 } ] } } } ] }""", "animations[0].bones.b.translate[1].time", "comes before")]
    [InlineData("{" + Bones + """, "animations": [ { "name": "a", "duration": 1, "bones": { "b": { "scale": [ { "time": 0, "curve": "wobble" } ] } } } ] }""", "animations[0].bones.b.scale[0].curve", "unknown curve")]
    [InlineData("{" + Bones + """, "animations": [ { "name": "a", "duration": 1, "bones": { "q": { "scale": [ { "time": 0 } ] } } } ] }""", "animations[0].bones.q", "no bone \"q\"")]
    [InlineData("{" + Bones + """, "slots": [ { "name": "s", "bone": "b" } ], "animations": [ { "name": "a", "duration": 1, "slots": { "s": { "color": [ { "time": 0, "color": "red" } ] } } } ] }""", "animations[0].slots.s.color[0].color", "expected a colour")]
    [InlineData("{" + Bones + """, "animations": [ { "name": "a", "duration": 1, "events": [ { "time": 0.5, "name": "e", "type": "music" } ] } ] }""", "animations[0].events[0].type", "unknown event type")]
    [InlineData("{" + Bones + """, "animations": [ { "name": "a", "duration": 1, "playTimes": -1 } ] }""", "animations[0].playTimes", "must be 0")]
    public void Malformed_data_is_refused_naming_the_file_and_the_field(string json, string field, string problem)
    {
        fx.Write("Armatures/Bad/Bad", json);
        var e = Assert.Throws<ArmatureDataException>(() => ArmatureData.Load("Armatures/Bad/Bad"));
        // Only the end is compared, because the content root is a new temporary folder for each
        // test.
        Assert.EndsWith("Bad.json", e.File);
        Assert.Equal(field, e.Field);
        Assert.StartsWith(e.File, e.Message);
        // Holds by itself when the field is empty; there the exact comparison above does the
        // checking.
        Assert.Contains(field, e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void A_missing_file_names_the_path_it_looked_for()
    {
        // A file that does not exist is not malformed data, so Load reports it by another
        // exception type, with the content path and the added extension in the message.
        var e = Assert.Throws<FileNotFoundException>(() => ArmatureData.Load("Armatures/Nobody/Nobody"));
        Assert.Contains("Armatures/Nobody/Nobody.json", e.Message);
    }

    /// <summary>
    /// Null stands for a file that is never written. Empty text and text of blanks alone must give
    /// the same problem, not a JSON error.
    /// </summary>
    [Theory]
    [InlineData(null, "the file is missing")]
    [InlineData("", "the file is empty")]
    [InlineData(" \n ", "the file is empty")]
    [InlineData("""{ "bones": [ { "name": "b" } """, "not valid JSON (line 1")]
    [InlineData("""{ "bones": [] }""", "bones: an armature needs at least one bone")]
    public void A_required_armature_that_cannot_load_stops_the_start_naming_its_file(string? json, string problem)
    {
        if (json is not null) fx.Write("Armatures/Bad/Bad", json);
        var e = Assert.Throws<DataFileException>(() => ArmatureData.Require("Armatures/Bad/Bad"));
        // Throws accepts the exact type only, so the base type is checked separately: code that
        // catches StartupException must also catch this one.
        Assert.IsAssignableFrom<StartupException>(e);
        // Unlike the missing-file message from Load, this is the full path, with the platform's
        // separators.
        Assert.Equal(System.IO.Path.Combine(fx.Root, "Armatures", "Bad", "Bad.json"), e.File);
        Assert.StartsWith(problem, e.Problem);
        Assert.Equal($"Armature file {e.File}: {e.Problem}", e.Message);
        Assert.DoesNotContain("LineNumber", e.Message);
    }

    [Fact]
    public void An_armature_that_fails_in_the_background_is_refused_by_the_load_that_needs_it()
    {
        fx.Write("Armatures/Bad/Bad", """{ "bones": [] }""");

        // One broken and one good armature go in together. The call itself must not throw; the
        // failure waits for the Require that asks for the broken one.
        ArmatureData.LoadInBackground(["Armatures/Bad/Bad", ArmatureFixture.Path]);
        var e = Assert.Throws<DataFileException>(() => ArmatureData.Require("Armatures/Bad/Bad"));

        Assert.StartsWith("bones: an armature needs at least one bone", e.Problem);
        // The failure beside it must not spoil the good armature, which Require and Load both
        // return as the same instance.
        Assert.Same(ArmatureData.Require(ArmatureFixture.Path), ArmatureData.Load(ArmatureFixture.Path));
    }

    [Fact]
    public void A_required_armature_that_loads_is_the_cached_data()
    {
        // Compares references, not contents: a second parse of the same file would fail here.
        Assert.Same(ArmatureData.Load(ArmatureFixture.Path), ArmatureData.Require(ArmatureFixture.Path));
    }
}
