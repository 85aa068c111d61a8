/*
 * Compares what an armature draws from kept commands with what it draws when everything is
 * computed afresh. The main test lets a frozen armature settle, applies one named change, draws,
 * then clears the cache and draws again: both results must match and differ from the still
 * picture. The others count pose computations and check the bitwise comparison of kept values.
 */
using System.Numerics;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Engine.Tests.Animation;

namespace IdleBrawler.Engine.Tests.Rendering;

/// <summary>A still armature draws the commands it kept; whatever changes it must be drawn as it now is.</summary>
public sealed class KeptDrawCommandsTests : IDisposable
{
    private readonly ArmatureFixture fx = new();
    private readonly DrawList list = new();
    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Copies the commands, since the list is filled again by each later draw.
    /// </summary>
    private DrawCommand[] Draw()
    {
        fx.Runtime.Render(list);
        return list.Commands.ToArray();
    }

    /// <summary>
    /// Cases are passed by name, and the test looks up the action, so a new entry in the dictionary
    /// becomes a case by itself.
    /// </summary>
    public static TheoryData<string> Changes => new(ChangeBy.Keys);

    /// <summary>
    /// Each change has to be visible in the drawn commands, or the test's inequality check fails.
    /// </summary>
    private static readonly Dictionary<string, Action<Armature>> ChangeBy = new()
    {
        ["moved"] = a => a.Transform.Position += new Vector3(0.5f, -0.25f, 0f),
        ["its parent moved"] = a => a.Transform.Parent!.Position += new Vector3(0f, 1f, 0f),
        ["turned"] = a => a.Transform.LocalRotation = 30f,
        ["scaled"] = a => a.Transform.LocalScale = new Vector3(2f, 2f, 1f),
        ["tinted"] = a => a.ColorMultiplier = new Vector4(1f, 0.5f, 0.5f, 1f),
        ["sorted again"] = a => a.SortingOrder = 7,
        ["flipped"] = a => a.FlipX = true,
        ["a slot hidden"] = a => a.GetSlot("arm")!.Visible = false,
        ["a slot's display chosen"] = a => a.GetSlot("body")!.DisplayIndex = -1,
        ["a slot's colour set"] = a => a.GetSlot("body")!.Color = new Vector4(1f, 0f, 0f, 1f),
        ["a bone offset"] = a => a.GetBone("arm")!.Offset = BonePose.Identity with { Rotation = 45f },
        ["an object display hidden"] = a => a.GetSlot("Shadow")!.DisplayObject!.SetActive(false),
        ["a frozen play resumed"] = a =>
        {
            // Resuming alone would leave the pose as it was; advancing 0.3 s moves it.
            a.TimeScale = 1f;
            a.Advance(0.3f);
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_armature_is_drawn_where_and_as_it_now_is(string change)
    {
        var parent = new GameObject("parent");
        var armature = fx.Make();
        armature.Transform.SetParent(parent.Transform, false);
        armature.Play("Keys");
        armature.Advance(0.3f);
        // Frozen only after advancing, so the kept pose comes from within the animation.
        armature.TimeScale = 0f;
        DrawCommand[] still = [];
        // still frames, with the game's own steps between them: from the third on it draws what it kept
        for (var i = 0; i < 4; i++)
        {
            fx.Runtime.Step();
            still = Draw();
        }
        ChangeBy[change](armature);

        // Must be drawn before the cache is cleared, since this is the result under test.
        var drawn = Draw();
        armature.InvalidateDrawCache();
        // Leaves the value as it is; the assignment is there to go through the setter, so that the
        // comparison draw does not rest on an earlier pose.
        armature.GetBone("root")!.Offset = armature.GetBone("root")!.Offset;
        var fresh = Draw();
        // Without this, a change that had no effect would pass, as both later draws would equal
        // the still one.
        Assert.NotEqual(still, drawn);
        Assert.Equal(fresh, drawn);
    }

    [Fact]
    public void A_frozen_play_keeps_its_pose_and_a_moving_one_does_not()
    {
        var armature = fx.Make();
        armature.Play("Keys");
        armature.Advance(0.3f);
        Draw();
        armature.TimeScale = 0f;
        // Read after a draw, so the pose is already computed and any further computation shows in
        // the count.
        var computed = armature.PoseComputations;
        for (var i = 0; i < 3; i++) fx.Runtime.Step();
        var frozen = Draw();
        Assert.Equal(computed, armature.PoseComputations);

        armature.TimeScale = 1f;
        fx.Runtime.Step();
        Assert.NotEqual(frozen, Draw());
        // One running step followed by one draw may compute the pose only once.
        Assert.Equal(computed + 1, armature.PoseComputations);
    }

    [Fact]
    public void Kept_parts_are_matched_bit_for_bit()
    {
        var m = new Matrix3x2(1f, 2f, 3f, 4f, 5f, 6f);
        Assert.True(PoseMath.SameBits(m, new Matrix3x2(1f, 2f, 3f, 4f, 5f, 6f)));
        // the last bytes count too, and a zero's sign (which an angle read off the matrix keeps)
        Assert.False(PoseMath.SameBits(m, m with { M32 = 6.0000005f }));
        // Ordinary float equality treats 0 and -0 as equal, so this fails if the comparison is not
        // on bits.
        Assert.False(PoseMath.SameBits(new BonePose(0f, 0f, 0f, 1f, 1f), new BonePose(0f, 0f, 0f, 1f, -0f)));
        Assert.False(PoseMath.SameBits(Vector4.Zero, new Vector4(0f, 0f, 0f, -0f)));
        // The opposite case: NaN is unequal to itself under ==, yet the same bits must match, or
        // such a value would never count as unchanged.
        Assert.True(PoseMath.SameBits(new Vector4(float.NaN), new Vector4(float.NaN)));
    }
}
