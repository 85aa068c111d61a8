/*
 * Follows single damage numbers from the hit through pop, rise and fade back to their pool, in a
 * widget scene without a battle. Hit does what an enemy does: it takes a number from the plain or
 * critical pool, places it at a viewport point and shows it. The tests then step the scene and
 * read the number's place, scale and alpha at chosen moments. Two clocks matter throughout:
 * movement and lifetime run on game time, while the fade counts frames.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Tests.UI.Fixtures;
using IdleBrawler.Game.UI.Widgets;

namespace IdleBrawler.Game.Tests.UI;

public sealed class DamageNumberTests : IDisposable
{
    /// <summary>
    /// A pool of one makes it certain that a number released and asked for again is the same
    /// object, which the reuse test relies on.
    /// </summary>
    private readonly WidgetScene scene = new(damagePool: 1);

    public void Dispose() => scene.Dispose();

    /// <summary>A number as the enemy shows it: taken from its pool, placed at the hit, then shown.</summary>
    private Damage Hit(int value, bool critical, Vector2 viewport)
    {
        var number = PrefabManager.Instance!.GetDamageObj(critical)!;
        // Placing comes before showing, because the number's rise starts from the place it was
        // given.
        scene.Manager.AddDamageFloat(number.Transform, new Vector3(viewport, 0.3f));
        number.ShowText(value, critical);
        return number;
    }

    [Theory]
    [InlineData(37, false, "37")]
    [InlineData(74, true, "74")]
    [InlineData(1234, false, "1.23k")]
    [InlineData(1200, true, "1.20k")]
    [InlineData(0, false, "0")]
    public void Shows_the_damage_in_the_short_number_form_from_the_plain_or_critical_pool(int value, bool critical, string shown)
    {
        var number = Hit(value, critical, new Vector2(0.5f));
        Assert.Equal(shown, number.tmpText!.Value);
        Assert.Equal(critical ? PrefabManager.CriticalDamagePool : PrefabManager.DamagePool, number.GameObject.Name);
    }

    [Fact]
    public void A_number_starts_100_units_above_the_hit_under_FloatRoot_rises_and_goes_back_to_its_pool_after_its_show()
    {
        var number = Hit(37, false, new Vector2(0.5f));
        var node = number.GetComponent<RectNode>()!;
        Assert.Same(scene.Manager._TraFloatRoot, number.Transform.Parent);
        // The centre of the 1920 x 1080 canvas is (960, 540), and the number starts 100 units
        // higher, at 640. The depth of the hit is dropped.
        Assert.Equal(new Vector3(960f, 640f, 0f), number.Transform.LocalPosition);

        scene.Seconds(0.2);
        Assert.InRange(node.AnchoredPosition.Y - 640f, 200f, 249f);
        Assert.Equal(1.2f, number.Transform.LocalScale.X, 3);

        // Now one second in, the number must still be up; a tenth later it must be back, so its
        // show ends between 1.0 and 1.1 seconds.
        scene.Seconds(0.8);
        Assert.True(number.GameObject.ActiveSelf);
        scene.Seconds(0.1);
        Assert.True(scene.InPool(number.GameObject));
    }

    [Fact]
    public void Numbers_of_a_flurry_stand_apart_and_after_a_lull_the_next_starts_on_its_hit_again()
    {
        Hit(10, false, new Vector2(0.5f));
        // Three frames are too few to count as a lull, so the second number is moved aside
        // although it has the same hit point.
        scene.Frames(3);
        var next = Hit(11, false, new Vector2(0.5f));
        Assert.NotEqual(new Vector3(960f, 640f, 0f), next.Transform.LocalPosition);

        // The lull is waited out from the second hit. After it the spread starts over, and the
        // third number gets the undisturbed place.
        scene.Frames(DamageSpread.Lull + 1);
        var later = Hit(12, false, new Vector2(0.5f));
        Assert.Equal(new Vector3(960f, 640f, 0f), later.Transform.LocalPosition);
    }

    [Fact]
    public void The_fade_counts_frames_from_opaque_to_clear_and_the_template_colour_shows_through()
    {
        var number = Hit(99, true, new Vector2(0.3f, 0.6f));
        var text = number.tmpText!;
        var face = text.Color;
        // The fade begins between 0.55 seconds and two frames later; up to then the text is fully
        // opaque.
        scene.Seconds(0.55);
        Assert.False(number.isFade);
        Assert.Equal(255, text.Tint.A);

        scene.Frames(2);
        Assert.True(number.isFade);
        var alphas = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            alphas.Add(text.Tint.A);
            scene.Frames(1);
        }
        // Sorting is stable, so the lists are equal exactly when alpha never rises from one frame
        // to the next.
        Assert.Equal(alphas.OrderByDescending(a => a), alphas);
        Assert.Equal(0, alphas[25]);
        // The fade is nearly done here but not over, which pins its length to between 22 and 25
        // frames after the first sample.
        Assert.InRange(alphas[22], 1, 40);
        // The fade works on Tint alone and leaves Color as the template set it. The check against
        // white shows that the template has a colour of its own to lose.
        Assert.Equal(face, text.Color);
        Assert.NotEqual(Rgba.White, face);
    }

    [Fact]
    public void While_the_game_is_paused_the_number_holds_and_its_fade_goes_on()
    {
        var number = Hit(50, false, new Vector2(0.5f));
        scene.Seconds(0.6);
        var node = number.GetComponent<RectNode>()!;
        var place = node.AnchoredPosition;
        var alpha = number.tmpText!.Tint.A;

        Time.TimeScale = 0f;
        // Three seconds are far more than the show has left, so the number stays up only because
        // its lifetime stands still with the game.
        scene.Seconds(3);
        Assert.True(number.GameObject.ActiveSelf);
        Assert.Equal(place, node.AnchoredPosition);
        Assert.True(number.tmpText.Tint.A < alpha);

        Time.TimeScale = 1f;
        // Together with the 0.6 seconds before the pause this makes 1.1 seconds of game time,
        // enough to end the show.
        scene.Seconds(0.5);
        Assert.True(scene.InPool(number.GameObject));
    }

    [Fact]
    public void A_number_parked_early_and_handed_out_again_plays_its_new_show_to_the_end()
    {
        var first = Hit(10, false, new Vector2(0.5f));
        scene.Seconds(0.4);
        // Released at 0.4 seconds, the first show still has over half a second to go. If its end
        // were left pending, it would park the second show about 0.7 seconds in, before the check
        // at 0.9.
        PrefabManager.Instance!.ReleaseObject(first.GameObject);

        var again = Hit(20, false, new Vector2(0.2f));
        Assert.Same(first, again);
        scene.Seconds(0.9);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Equal("20", again.tmpText!.Value);
        scene.Seconds(0.2);
        Assert.True(scene.InPool(again.GameObject));
    }

    [Fact]
    public void The_hero_s_loss_draws_nothing_from_the_game_s_random_stream()
    {
        GameRandom.Seed(7);
        // The same 1.2 seconds run with and without a number, so anything else in the scene that
        // draws random values does so in both halves, and the two final draws differ only if the
        // number drew too.
        scene.Seconds(1.2);
        var untouched = GameRandom.NextUInt();

        GameRandom.Seed(7);
        var number = PrefabManager.Instance!.GetDamageObj(false)!;
        scene.Manager.AddDamageFloat(number.Transform, new Vector3(0.5f, 0.5f, 0f));
        number.ShowTaken(12);
        Assert.Equal("-12", number.tmpText!.Value);
        scene.Seconds(1.2);
        Assert.True(scene.InPool(number.GameObject));
        Assert.Equal(untouched, GameRandom.NextUInt());
    }

    [Fact]
    public void A_critical_number_pops_bigger_than_it_settles_and_its_mark_fades_with_it()
    {
        var number = Hit(80, true, new Vector2(0.5f));
        Assert.Equal(Damage.BirthScale, number.Transform.LocalScale.X, 3);
        var peak = 0f;
        // The peak is sampled over 12 frames, as the scale overshoots 1.4 and is back at 1.2 by
        // the last of them; a single reading could miss it.
        for (var i = 0; i < 12; i++)
        {
            scene.Frames(1);
            peak = MathF.Max(peak, number.Transform.LocalScale.X);
        }
        Assert.True(peak > 1.4f, $"the pop peaked at {peak}");
        Assert.Equal(1.2f, number.Transform.LocalScale.X, 2);

        var mark = number.markText!;
        Assert.Equal("CRIT!", mark.Value);
        Assert.True(mark.GameObject.ActiveInHierarchy);
        scene.Seconds(0.9);
        Assert.True(mark.Tint.A < 80);
        // The mark is a text of its own, so it has to be given the same alpha as the number in
        // step with it.
        Assert.Equal(number.tmpText!.Tint.A, mark.Tint.A);
    }
}
