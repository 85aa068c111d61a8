/*
 * Loads the real armature files and checks them against the names, hits and poses that game code
 * relies on. The constructor points the static content root at the repository's content folder,
 * and Make then builds an armature by name for a test to query, advance or render.
 * HitsWhilePlaying plays one animation to its end to count attack events, and Snapshot turns a
 * pose into vectors so that two moments can be compared.
 */
using System.Numerics;
using IdleBrawler.Engine.Animation;

namespace IdleBrawler.Engine.Tests.Animation;

/// <summary>
/// The armatures the game ships under content/Armatures (written by tools/CharacterGen), held to what the hero
/// and enemy animators play: the names they ask for, the "attackEvent" that lands each hit, the health bar's
/// bone "Blood", the enemies' shadow object, and loops that join without a jump.
/// </summary>
public sealed class ShippedArmatureTests : IDisposable
{
    private const string AttackEvent = "attackEvent";

    private static readonly string[] HeroAnimations =
    [
        "PunchLeft", "PunchRight", "HookLeft", "HookRight", "Kick", "WalkNormal", "RunNormal", "Idle", "Hurt", "DeathJumpHook",
        "Sprint", "720Hook", "JumpKick", "JumpHook", "Skill03", "Skill04", "Sliding", "Skill01", "Skill02", "Skill05",
    ];

    private static readonly string[] HeroHits = ["PunchLeft", "PunchRight", "HookLeft", "HookRight", "Kick", "Skill05", "JumpHook", "JumpKick"];
    /// <summary>
    /// These names must have a play count of 0, which means looping without end.
    /// </summary>
    private static readonly string[] HeroLoops = ["Idle", "WalkNormal", "Sprint", "Sliding", "Skill01", "Skill02"];
    private static readonly string[] EnemyMoves = ["Idle", "WalkNormal", "Hurt", "Death01", "Death02", "DeathStandUp"];
    private static readonly string[] EnemyAttacks = ["PunchLeft", "PunchRight", "HookLeft", "HookRight", "Kick"];
    /// <summary>
    /// The theories over enemies and armatures are built from this list, so a new enemy is tested
    /// once its id is here.
    /// </summary>
    private static readonly int[] Ids = [101, 102, 103, 201, 202, 203, 301, 302, 303, 401, 402, 403, 501, 502, 503];

    public static TheoryData<int> EnemyIds => new(Ids);

    /// <summary>
    /// Three named armatures and 15 enemies give 18 rows for a theory that uses this.
    /// </summary>
    public static TheoryData<string> Armatures => new(new[] { "Hero", "SkillBall", "Cure" }.Concat(Ids.Select(id => $"Enemy{id}")));

    /// <summary>
    /// Read in a field initializer, which runs before the constructor body replaces the static
    /// root; Dispose needs the earlier value to put it back.
    /// </summary>
    private readonly string savedRoot = Resources.ContentRoot;
    private readonly Runtime rt = new() { RethrowExceptions = true };

    public ShippedArmatureTests() => Resources.ContentRoot = FindContent();

    public void Dispose()
    {
        rt.Dispose();
        Resources.ContentRoot = savedRoot;
    }

    [Theory]
    [MemberData(nameof(Armatures))]
    public void Every_armature_loads_and_draws_from_its_own_atlas(string name)
    {
        var armature = Make(name);
        armature.Play(armature.Data!.Animations[0].Name);
        // Moves slightly into the first animation, so what is drawn is a played pose.
        armature.Advance(0.02f);
        var list = new DrawList();
        rt.Render(list);

        Assert.NotEmpty(list.Commands.ToArray());
        foreach (var cmd in list.Commands)
        {
            Assert.Equal($"Armatures/{name}/{name}", TextureCatalog.PathOf(cmd.Texture));
            var (w, h) = TextureCatalog.SizeOf(cmd.Texture);
            // The right and bottom edges may equal the atlas size, since a region ends just before
            // that pixel.
            Assert.True(cmd.Source.X >= 0 && cmd.Source.Y >= 0 && cmd.Source.X + cmd.Source.Width <= w && cmd.Source.Y + cmd.Source.Height <= h,
                $"{name}: a region {cmd.Source} lies outside its {w}x{h} atlas.");
        }
    }

    [Fact]
    public void The_hero_has_every_move_of_his_animator_a_health_bar_bone_and_his_hits()
    {
        var hero = Make("Hero");

        Assert.All(HeroAnimations, n => Assert.True(hero.HasAnimation(n), $"Hero has no \"{n}\"."));
        Assert.All(HeroLoops, n => Assert.Equal(0, hero.Data!.Animation(n)!.PlayTimes));
        // Read before anything is played, so the height is that of the pose right after loading.
        Assert.True(hero.GetBone("Blood")!.ArmaturePosition.Y > 1.9f, "The health bar bone should sit above the hero's head.");
        // Exactly one hit per move: none would mean the attack never lands, two that it lands
        // twice.
        Assert.All(HeroHits, n => Assert.Equal(1, HitsWhilePlaying(hero, n)));
    }

    [Theory]
    [MemberData(nameof(EnemyIds))]
    public void An_enemy_has_its_moves_a_health_bar_bone_a_shadow_object_and_its_hits(int id)
    {
        var enemy = Make($"Enemy{id}");
        // Ids from 500 up, here 501 to 503, must have one attack more than the others.
        var attacks = id >= 500 ? [.. EnemyAttacks, "BossAttack01"] : EnemyAttacks;

        Assert.All(EnemyMoves.Concat(attacks), n => Assert.True(enemy.HasAnimation(n), $"Enemy{id} has no \"{n}\"."));
        Assert.Equal(0, enemy.Data!.Animation("Idle")!.PlayTimes);
        Assert.Equal(0, enemy.Data.Animation("WalkNormal")!.PlayTimes);
        Assert.True(enemy.GetBone("Blood")!.ArmaturePosition.Y > 1.6f);
        var shadow = enemy.GetSlot("Shadow")!;
        // The shadow must be an object display, which gives it a scene object, and must also have
        // a picture to draw.
        Assert.Equal(DisplayKind.Object, shadow.Display!.Kind);
        Assert.True(shadow.Display.HasPicture);
        Assert.NotNull(shadow.DisplayObject);
        Assert.All(attacks, n => Assert.Equal(1, HitsWhilePlaying(enemy, n)));
    }

    [Theory]
    [MemberData(nameof(Armatures))]
    public void Looped_animations_end_in_the_pose_they_start_in(string name)
    {
        var armature = Make(name);
        // Only endless animations have to join up. An armature without one passes with nothing
        // compared.
        foreach (var anim in armature.Data!.Animations.Where(a => a.PlayTimes == 0))
        {
            // The count of 1 overrides the endless loop, so the animation halts in its last pose
            // instead of wrapping to the first, which would make the comparison pass trivially.
            armature.Play(anim.Name, 1);
            // A step of zero applies the pose at time 0 without moving on.
            armature.Advance(0f);
            var start = Snapshot(armature);
            // The extra 0.01 s makes sure that rounding can't leave the animation just short of
            // its end.
            armature.Advance(anim.Duration + 0.01f);
            Assert.True(armature.IsCompleted);
            var end = Snapshot(armature);
            for (var i = 0; i < start.Length; i++)
                Assert.True(Vector4.Distance(start[i], end[i]) < 2e-3f, $"{name} {anim.Name}: part {i} ends at {end[i]}, started at {start[i]}.");
        }
    }

    [Fact]
    public void The_skill_ball_spins_without_end_and_the_cure_plays_once()
    {
        var ball = Make("SkillBall");
        // The name is spelled as in the armature data and has to match it exactly.
        ball.Play("Roation");
        var turned = ball.GetBone("ball")!.ArmatureMatrix;
        // A quarter of the round is used because a whole one would bring the ball back to its
        // starting pose.
        ball.Advance(ball.Data!.Animation("Roation")!.Duration / 4f);
        Assert.NotEqual(turned, ball.GetBone("ball")!.ArmatureMatrix);
        ball.Advance(5f);
        Assert.False(ball.IsCompleted);

        var cure = Make("Cure");
        var completes = 0;
        cure.AddEventListener(ArmatureEventType.Complete, (_, _) => completes++);
        cure.Play("Sprite");
        // 120 frames are 2 s, longer than the 1.5 s allowed below, so a second completion would
        // have time to show.
        for (var i = 0; i < 120; i++) cure.Advance(1f / 60f);
        Assert.Equal(1, completes);
        Assert.InRange(cure.Data!.Animation("Sprite")!.Duration, 0.6f, 1.5f);
    }

    /// <summary>
    /// The same name serves as folder, file and object name. The runtime must already exist, as its
    /// Render draws the armature without being handed it.
    /// </summary>
    private static Armature Make(string name)
    {
        var armature = new GameObject(name).AddComponent<Armature>();
        armature.Load($"Armatures/{name}/{name}");
        return armature;
    }

    /// <summary>Plays an animation once at the game's frame rate and counts the hits it raises before it completes.</summary>
    private static int HitsWhilePlaying(Armature armature, string animation)
    {
        var hits = 0;
        var done = false;
        // Hits after completion are ignored, so the count covers the single round only.
        void OnFrame(string _, ArmatureEvent e)
        {
            if (e.Name == AttackEvent && !done) hits++;
        }
        void OnComplete(string _, ArmatureEvent e) => done = true;
        armature.AddEventListener(ArmatureEventType.FrameEvent, OnFrame);
        armature.AddEventListener(ArmatureEventType.Complete, OnComplete);
        armature.Play(animation, 1);
        // The limit of 600 frames, or 10 s, turns an animation that never completes into a failed
        // assertion instead of an endless loop.
        for (var i = 0; i < 600 && !done; i++) armature.Advance(1f / 60f);
        // Callers test many animations on one armature, so the listeners come off again, and
        // before the assertion that may throw.
        armature.RemoveEventListener(ArmatureEventType.FrameEvent, OnFrame);
        armature.RemoveEventListener(ArmatureEventType.Complete, OnComplete);
        Assert.True(done, $"{animation} never completed.");
        return hits;
    }

    /// <summary>Every bone's place and turn and every slot's colour and display, as comparable vectors.</summary>
    private static Vector4[] Snapshot(Armature armature)
    {
        // A bone fills two entries, its axes and then its position, and the slots follow. In a
        // failure message "part 5" is therefore the position of the third bone, if there are that
        // many.
        var parts = new List<Vector4>();
        foreach (var bone in armature.Bones)
        {
            var m = bone.ArmatureMatrix;
            parts.Add(new Vector4(m.M11, m.M12, m.M21, m.M22));
            parts.Add(new Vector4(m.M31, m.M32, 0f, 0f));
        }
        // The display index is added to all four components, so a change from 0 to 1 alone moves
        // the vector by a distance of 2, far beyond the 0.002 allowed.
        foreach (var slot in armature.Slots) parts.Add(slot.Color + new Vector4(slot.DisplayIndex));
        return parts.ToArray();
    }

    /// <summary>
    /// Climbs from the test binaries towards the drive root. It looks for the hero's file rather
    /// than just a folder called "content", so an unrelated folder of that name is passed over.
    /// </summary>
    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "Armatures", "Hero", "Hero.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("No content/Armatures/Hero above the test binaries.");
    }
}
