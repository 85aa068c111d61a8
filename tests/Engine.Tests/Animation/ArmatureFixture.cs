using System.Text.Json;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Engine.Tests.Animation.Art;

namespace IdleBrawler.Engine.Tests.Animation;

/// <summary>
/// A runtime over a temporary content folder holding a small armature written in code, as the art generator
/// will write them:
/// <list type="bullet">
/// <item>bones root; body (0, 1) on root; arm (0.5, 0) on body; hand (1, 0) on arm; Blood (0, 2) on root.</item>
/// <item>slots in draw order: Shadow (object display with a picture), body, arm (displays arm, fist, glove PNG).</item>
/// <item>"Swing": 1 s, own play count 2, fade-in 0.2 s; events ready@0, hit@0.25 ("left", 3), whoosh@0.5 (sound),
///   hit2@0.75, end@1.</item>
/// <item>"Keys": 1 s once; body x: 0 → 1 at 0.5 (stepped) → 2 at 0.75 (easeInOut) → 4 at 1; arm rotation 0 → 90
///   with CSS "ease"; hand scale (1,1) → (2,3); arm shows "fist" from 0.5; arm colour #ff0000ff → #0000ff00.</item>
/// <item>"Still": 0.5 s loop, no keys. "Tick": 1 s loop, event tick@0.1.</item>
/// </list>
/// </summary>
internal sealed class ArmatureFixture : IDisposable
{
    public const string Path = "Armatures/Fixture/Fixture";
    private readonly string savedRoot = Resources.ContentRoot;

    public ArmatureFixture()
    {
        Root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ib-arm-" + Guid.NewGuid().ToString("N"));
        Resources.ContentRoot = Root;
        Runtime = new Runtime { RethrowExceptions = true };
        WritePng("Armatures/Fixture/glove", 3, 5);
        Write(Path, Json);
    }

    public string Root { get; }
    public Runtime Runtime { get; }

    public void Dispose()
    {
        Runtime.Dispose();
        Time.TimeScale = 1f;
        Resources.ContentRoot = savedRoot;
        Directory.Delete(Root, true);
    }

    /// <summary>An armature on a new object at the scene root.</summary>
    public Armature Make(string path = Path)
    {
        var go = new GameObject("fighter");
        var armature = go.AddComponent<Armature>();
        armature.Load(path);
        return armature;
    }

    public void Write(string path, string json)
    {
        var file = System.IO.Path.Combine(Root, path + ".json");
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    public void WritePng(string path, int width, int height)
    {
        var file = System.IO.Path.Combine(Root, path + ".png");
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Png.Encode(width, height, new byte[width * height * 4]));
    }

    public static readonly string Json = JsonSerializer.Serialize(new
    {
        name = "Fixture",
        pixelsPerUnit = 4,
        atlas = new
        {
            image = "fixture",
            regions = new Dictionary<string, int[]>
            {
                ["body"] = [0, 0, 4, 8], ["arm"] = [4, 0, 4, 2], ["fist"] = [4, 2, 2, 2], ["shadow"] = [0, 8, 8, 2],
            },
        },
        bones = new object[]
        {
            new { name = "root" },
            new { name = "body", parent = "root", y = 1 },
            new { name = "arm", parent = "body", x = 0.5 },
            new { name = "hand", parent = "arm", x = 1 },
            new { name = "Blood", parent = "root", y = 2 },
        },
        slots = new object[]
        {
            new { name = "Shadow", bone = "root", displays = new object[] { new { type = "object", name = "Shadow", region = "shadow" } } },
            new { name = "body", bone = "body", displays = new object[] { new { region = "body", pivot = new[] { 0.5, 0 } } } },
            new
            {
                name = "arm", bone = "arm",
                displays = new object[] { new { region = "arm", pivot = new[] { 0, 0.5 } }, new { region = "fist" }, new { texture = "glove" } },
            },
        },
        animations = new object[]
        {
            new
            {
                name = "Swing", duration = 1, playTimes = 2, fadeInTime = 0.2,
                events = new object[]
                {
                    new { time = 0, name = "ready" },
                    new { time = 0.25, name = "hit", @string = "left", @int = 3 },
                    new { time = 0.5, name = "whoosh", type = "sound" },
                    new { time = 0.75, name = "hit2" },
                    new { time = 1, name = "end" },
                },
            },
            new
            {
                name = "Keys", duration = 1,
                bones = new Dictionary<string, object>
                {
                    ["body"] = new
                    {
                        translate = new object[]
                        {
                            new { time = 0, x = 0 }, new { time = 0.5, x = 1, curve = "stepped" },
                            new { time = 0.75, x = 2, curve = "easeInOut" }, new { time = 1, x = 4 },
                        },
                    },
                    ["arm"] = new { rotate = new object[] { new { time = 0, curve = new[] { 0.25, 0.1, 0.25, 1 } }, new { time = 1, rotation = 90 } } },
                    ["hand"] = new { scale = new object[] { new { time = 0 }, new { time = 1, x = 2, y = 3 } } },
                },
                slots = new Dictionary<string, object>
                {
                    ["arm"] = new
                    {
                        display = new object[] { new { time = 0, index = 0 }, new { time = 0.5, index = 1 } },
                        color = new object[] { new { time = 0, color = "#ff0000ff" }, new { time = 1, color = "#0000ff00" } },
                    },
                },
            },
            new { name = "Still", duration = 0.5, playTimes = 0 },
            new { name = "Tick", duration = 1, playTimes = 0, events = new object[] { new { time = 0.1, name = "tick" } } },
        },
    });
}
