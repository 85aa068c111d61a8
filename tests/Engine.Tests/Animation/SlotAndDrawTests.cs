/*
 * Checks what an armature's slots put into the draw list, and how displays, colours, flipping and
 * scene objects change it. The tests set up a fixture armature, change a slot, bone or playback
 * time, and render through Draw. The fixture's slots come out in the order Shadow, body, arm, so
 * index 2 is the arm as long as the other two are drawn.
 */
using System.Numerics;
using IdleBrawler.Engine.Animation;

namespace IdleBrawler.Engine.Tests.Animation;

public sealed class SlotAndDrawTests : IDisposable
{
    private readonly ArmatureFixture fx = new();
    private readonly DrawList list = new();
    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Renders into the one shared list, which starts over with each render. Read what you need
    /// from a result before calling this again.
    /// </summary>
    private ReadOnlySpan<DrawCommand> Draw()
    {
        fx.Runtime.Render(list);
        return list.Commands;
    }

    [Fact]
    public void Slots_are_drawn_in_order_as_consecutive_commands_with_the_armature_sorting()
    {
        var armature = fx.Make();
        armature.SortingLayer = 2;
        armature.SortingOrder = -12;
        // Made second but given the lower order, so sorting and not creation order must put it
        // first.
        var other = fx.Make();
        other.SortingLayer = 2;
        other.SortingOrder = -13;

        var cmds = Draw();
        Assert.Equal(6, cmds.Length);
        // The other fighter sorts first; inside each armature the slots keep their order: Shadow, body, arm.
        Assert.All(cmds[..3].ToArray(), c => Assert.Equal((2, -13), (c.Layer, c.Order)));
        Assert.All(cmds[3..].ToArray(), c => Assert.Equal((2, -12), (c.Layer, c.Order)));
        Assert.Equal([new RectInt(0, 8, 8, 2), new RectInt(0, 0, 4, 8), new RectInt(4, 0, 4, 2)], cmds[3..].ToArray().Select(c => c.Source));
        Assert.All(cmds.ToArray(), c => Assert.Equal(DrawKind.Sprite, c.Kind));

        // The body picture (4 x 8 pixels at 4 per unit) stands on the body bone at (0, 1).
        var body = cmds[4];
        Assert.Equal(new Vector2(0, 1), body.Position);
        // 4 × 8 pixels at 4 per unit give 1 × 2 units, and the pivot (0.5, 0) is the middle of the
        // bottom edge.
        Assert.Equal(new Vector2(1, 2), body.Size);
        Assert.Equal(new Vector2(0.5f, 0), body.Pivot);
    }

    [Fact]
    public void An_animation_switches_the_slot_display_and_its_colour_times_the_armature_colour_tints_it()
    {
        var armature = fx.Make();
        armature.ColorMultiplier = new Vector4(1, 1, 1, 0.5f);
        armature.Play("Keys");
        armature.Advance(0.25f);
        var arm = armature.GetSlot("arm")!;
        Assert.Equal(0, arm.DisplayIndex);
        Assert.Equal(new RectInt(4, 0, 4, 2), Draw()[2].Source);

        // At 0.25 s the arm still shows display 0; at 0.5 s the key for display 1 has taken over.
        armature.Advance(0.25f);
        Assert.Equal(1, arm.DisplayIndex);
        Assert.Equal("fist", arm.Display!.Name);
        var cmd = Draw()[2];
        Assert.Equal(new RectInt(4, 2, 2, 2), cmd.Source);
        // The alpha is the slot's half times the armature's half: 0.25 × 255 = 63.75, rounded to
        // 64. Red and blue are only halved by the slot: 127.5 becomes 128.
        Assert.Equal(new Rgba(128, 0, 128, 64), cmd.Color);
        Assert.Equal(new Rgba(255, 255, 255, 128), Draw()[1].Color);

        // With an alpha of zero the slots yield no commands at all, rather than invisible ones.
        armature.Color = Rgba.Transparent;
        Assert.Equal(0, Draw().Length);
    }

    [Fact]
    public void Game_code_may_choose_a_display_the_animation_does_not_key()
    {
        var armature = fx.Make();
        var arm = armature.GetSlot("arm")!;
        arm.DisplayIndex = 2;
        var glove = Draw()[2];
        Assert.Equal(new RectInt(0, 0, 3, 5), glove.Source);
        // 3 × 5 pixels at 4 per unit.
        Assert.Equal(new Vector2(0.75f, 1.25f), glove.Size);

        // -1 means no display, so only the shadow and the body remain.
        arm.DisplayIndex = -1;
        Assert.Equal(2, Draw().Length);
        // A valid display is chosen again first, so the missing command can only come from
        // Visible.
        arm.DisplayIndex = 0;
        arm.Visible = false;
        Assert.Equal(2, Draw().Length);
        // The arm has displays 0 to 2, so 3 is the first index out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => arm.DisplayIndex = 3);
    }

    [Fact]
    public void A_flipped_armature_draws_mirrored_pictures_at_mirrored_places()
    {
        var armature = fx.Make();
        armature.Transform.LocalPosition = new Vector3(3, 0, 0);
        armature.FlipX = true;
        armature.Play("Keys");
        armature.Advance(0.25f);

        // The arm bone sits at (0.5 + 0.5, 1) before the flip and turns with the animation.
        var cmds = Draw();
        Assert.All(cmds.ToArray(), c => Assert.True(c.FlipX));
        var arm = cmds[2];
        // The flip turns the bone's x of 1 into -1 around the armature, which stands at 3: 3 - 1 =
        // 2. The angle changes sign for the same reason.
        Assert.Equal(new Vector2(2f, 1f), arm.Position);
        Assert.Equal(-armature.GetBone("arm")!.Pose.Rotation, arm.Rotation, 3);
    }

    [Fact]
    public void The_shadow_slot_is_a_scene_object_that_follows_its_bone_and_hides_with_it()
    {
        var armature = fx.Make();
        var shadow = armature.GetSlot("Shadow")!.DisplayObject!;
        Assert.Equal("Shadow", shadow.Name);
        Assert.Same(armature.Transform, shadow.Transform.Parent);
        Assert.Same(shadow.Transform, armature.Transform.Find("Shadow"));

        // The shadow hangs on the root bone, so shifting that bone by 2 must move the object, and
        // flipping must mirror both its place and its scale.
        armature.GetBone("root")!.Offset = BonePose.Identity with { X = 2f };
        Assert.Equal(new Vector3(2, 0, 0), armature.GetSlot("Shadow")!.DisplayObject!.Transform.LocalPosition);
        armature.FlipX = true;
        Assert.Equal(new Vector3(-2, 0, 0), armature.GetSlot("Shadow")!.DisplayObject!.Transform.LocalPosition);
        Assert.Equal(-1f, shadow.Transform.LocalScale.X);

        Assert.Equal(3, Draw().Length);
        // Deactivating the scene object also takes the slot's picture out of the drawing, and the
        // body becomes the first command.
        shadow.SetActive(false);
        var cmds = Draw();
        Assert.Equal(2, cmds.Length);
        Assert.Equal(new RectInt(0, 0, 4, 8), cmds[0].Source);
    }
}
