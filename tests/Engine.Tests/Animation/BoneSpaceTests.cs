/*
 * Checks where a bone lands in armature space and in the world when its parent, the flip, the
 * object transform or an offset from code changes. The constructor writes a three-bone armature
 * and loads it, and xUnit builds a new instance for each test, so changes made in one do not reach
 * the next. The hand, at (1, 4) in its setup pose, is the bone measured throughout.
 */
using System.Numerics;
using IdleBrawler.Engine.Animation;

namespace IdleBrawler.Engine.Tests.Animation;

public sealed class BoneSpaceTests : IDisposable
{
    /// <summary>
    /// Initialised before the constructor body runs, so the temporary content root and the runtime
    /// exist when the armature is written and loaded.
    /// </summary>
    private readonly ArmatureFixture fx = new();
    private readonly Armature armature;

    // A torso turned a quarter left and scaled 2 on a root, with a hand 2 along the torso: (1,0) + 2·2·(0,1).
    public BoneSpaceTests()
    {
        fx.Write("Armatures/Arm/Arm", """
            {
              "bones": [
                { "name": "root" },
                { "name": "torso", "parent": "root", "x": 1, "rotation": 90, "scaleX": 2, "scaleY": 2 },
                { "name": "hand", "parent": "torso", "x": 2 }
              ]
            }
            """);
        armature = fx.Make("Armatures/Arm/Arm");
    }

    public void Dispose() => fx.Dispose();

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_child_bone_is_placed_through_its_parents_rotation_and_scale()
    {
        Near(new Vector2(1, 4), armature.GetBone("hand")!.ArmaturePosition);
        Assert.Null(armature.GetBone("Blood"));
    }

    [Fact]
    public void Flip_mirrors_armature_space_and_the_world_follows_the_object_transform()
    {
        var go = armature.GameObject;
        go.Transform.LocalPosition = new Vector3(10, 5, 3);
        var hand = armature.GetBone("hand")!;
        // The object's place plus the hand's: (10 + 1, 5 + 4, 3).
        Near(new Vector3(11, 9, 3), hand.WorldPosition);

        armature.FlipX = true;
        // The flip negates x inside the armature, so the world x becomes 10 - 1 = 9.
        Near(new Vector2(-1, 4), hand.ArmaturePosition);
        Near(new Vector3(9, 9, 3), hand.WorldPosition);

        // Facing by a negative object scale, as the enemies do, mirrors the world place but not armature space.
        armature.FlipX = false;
        go.Transform.LocalScale = new Vector3(-1, 1, 1);
        Near(new Vector2(1, 4), hand.ArmaturePosition);
        Near(new Vector3(9, 9, 3), hand.WorldPosition);

        var parent = new GameObject("anchor");
        parent.Transform.LocalPosition = new Vector3(0, -5, 0);
        parent.Transform.LocalRotation = 90f;
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        // With the object's own place and scale reset, only the anchor counts: (1, 4) turned a
        // quarter left is (-4, 1), and the anchor's -5 in y gives (-4, -4).
        Near(new Vector3(-4, -4, 0), hand.WorldPosition);
    }

    [Fact]
    public void A_bone_offset_from_game_code_adds_to_the_animated_pose()
    {
        var torso = armature.GetBone("torso")!;
        torso.Offset = BonePose.Identity with { Rotation = -90f };
        // The offset cancels the torso's 90 degrees, so the hand lies 2 * 2 along x from the torso
        // at 1.
        Near(new Vector2(5, 0), armature.GetBone("hand")!.ArmaturePosition);
        torso.Offset = BonePose.Identity;
        // Clearing the offset restores the old place, so offsets must not accumulate in the pose.
        Near(new Vector2(1, 4), armature.GetBone("hand")!.ArmaturePosition);
    }
}
