using System.Text.Json;
using BenchmarkDotNet.Attributes;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// One frame of one character's armature: 15 bones, 15 slots, a looping 1 s animation keying every bone
/// (rotation and translation) with two events and a listener. Headless runs never compute a pose unless game
/// code reads a bone (as the health bar does); drawn runs compute it and emit one command per slot.
/// </summary>
[MemoryDiagnoser]
public class ArmatureBenchmarks
{
    private const int Bones = 15;
    private Runtime runtime = null!;
    private Armature armature = null!;
    private Bone blood = null!;
    private readonly DrawList list = new();
    private int heard;

    [GlobalSetup]
    public void Setup()
    {
        ConsoleTrace.Enabled = false;
        runtime = new Runtime(seed: 1);
        armature = new GameObject("fighter").AddComponent<Armature>();
        armature.Data = ArmatureData.Parse(FighterJson(), "Bench/Fighter");
        armature.AddEventListener(ArmatureEventType.FrameEvent, (_, _) => heard++);
        armature.AddEventListener(ArmatureEventType.SoundEvent, (_, _) => heard++);
        armature.Play("Walk", 0);
        blood = armature.GetBone("Blood")!;
        for (var i = 0; i < 120; i++) DrawnFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark(Baseline = true, Description = "armature frame, headless (no pose)")]
    public void HeadlessFrame() => armature.Advance(Time.FixedStep);

    [Benchmark(Description = "armature frame, headless + one bone query (health bar)")]
    public float HeadlessWithBoneQuery()
    {
        armature.Advance(Time.FixedStep);
        return blood.ArmaturePosition.Y;
    }

    [Benchmark(Description = "armature frame, drawn (pose + 15 draw commands)")]
    public int DrawnFrame()
    {
        armature.Advance(Time.FixedStep);
        list.Clear();
        armature.InvokeDraw(list, null);
        return list.Count;
    }

    // Written the way the art generator writes armatures: bones by parent name, slots in draw order, keyframe lists.
    private static string FighterJson()
    {
        var bones = new List<object> { new { name = "root" } };
        for (var i = 1; i < Bones - 1; i++) bones.Add(new { name = $"b{i}", parent = i == 1 ? "root" : $"b{(i - 1) / 2 + 1}", x = 0.1 * i, y = 0.2 });
        bones.Add(new { name = "Blood", parent = "b1", y = 1.8 });
        var slots = new List<object>();
        for (var i = 0; i < Bones; i++)
        {
            var bone = i == 0 ? "root" : i == Bones - 1 ? "Blood" : $"b{i}";
            slots.Add(new { name = $"s{i}", bone, displays = new object[] { new { region = i % 2 == 0 ? "limb" : "torso", pivot = new[] { 0.5, 1 } } } });
        }
        var timelines = new Dictionary<string, object>();
        for (var i = 1; i < Bones - 1; i++)
            timelines[$"b{i}"] = new
            {
                rotate = new object[] { new { time = 0, curve = "easeInOut" }, new { time = 0.5, rotation = 20 + i, curve = "easeInOut" }, new { time = 1 } },
                translate = new object[] { new { time = 0 }, new { time = 0.5, y = 0.05 }, new { time = 1 } },
            };
        return JsonSerializer.Serialize(new
        {
            name = "Fighter",
            atlas = new { image = "fighter", regions = new Dictionary<string, int[]> { ["limb"] = [0, 0, 16, 40], ["torso"] = [16, 0, 40, 60] } },
            bones,
            slots,
            animations = new object[]
            {
                new
                {
                    name = "Walk", duration = 1, playTimes = 0, bones = timelines,
                    events = new object[] { new { time = 0.25, name = "step", type = "sound" }, new { time = 0.75, name = "attackEvent" } },
                },
            },
        });
    }
}
