/*
 * Checks the three-piece street behind the fight: which sprites it wears for a saved wave, how
 * pieces left behind the camera leap ahead, and what a reset restores. Each test builds a
 * WorldFixture, moves the camera, runs frames so that the background can react, and reads the
 * piece positions in index order, not sorted by place. Pieces are 13.3 apart, so a leap of three
 * widths, 39.9, puts one just beyond the foremost.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Tests.World.Fixtures;

namespace IdleBrawler.Game.Tests.World;

public sealed class BackgroundTests
{
    /// <summary>
    /// The look changes every 15 waves and repeats after three: wave 1 gives area 2, 16 gives 3, 31
    /// gives 1, and 46 gives 2 again.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(16, 3)]
    [InlineData(31, 1)]
    [InlineData(46, 2)]
    public void The_street_is_dressed_for_the_saved_waves_chapter_at_start(int wave, int area)
    {
        using var w = new WorldFixture(wave: wave);
        w.Host.RunFrames(1);

        for (var i = 0; i < 3; i++)
        {
            Assert.Same(Sprite.Load($"UI/WorldBg/OriginFront/origin_{area}_front{i + 1}"), w.Background.bgFrontSprites[i].Sprite);
            // Only the front follows the area; the back keeps set 1 throughout. Comparing by
            // reference works because loading a path again yields the same sprite object.
            Assert.Same(Sprite.Load($"UI/WorldBg/OriginBack/origin_1_back{i + 1}"), w.Background.bgHindSprites[i].Sprite);
            Assert.True(w.Background.bgFrontSprites[i].Sprite!.PixelSize.X > 0, "the sprite file exists");
        }
        Assert.Equal([-13.3f, 0f, 13.3f], w.PieceXs());
    }

    [Fact]
    public void Pieces_left_behind_jump_ahead_one_a_frame_and_a_reset_brings_them_back()
    {
        using var w = new WorldFixture(withHero: true);
        w.Host.RunFrames(1);
        // Piece 0 is 19.9 behind the camera and stays; at 20.1 behind, below, it leaps to 26.6.
        w.CameraX = -13.3f + 19.9f;
        w.Host.RunFrames(1);
        Assert.Equal([-13.3f, 0f, 13.3f], w.PieceXs());
        w.CameraX = -13.3f + 20.1f;
        w.Host.RunFrames(1);
        Assert.Equal([-13.3f + 39.9f, 0f, 13.3f], w.PieceXs(), new ApproxComparer());

        // Two more behind at once: one jumps now, the other next frame.
        w.CameraX = 13.3f + 25f;
        // With the camera at 38.3, pieces 1 and 2 are both 25 or more behind, yet only the first
        // in index order moves in this frame.
        w.Host.RunFrames(1);
        Assert.Equal([26.6f, 39.9f, 13.3f], w.PieceXs(), new ApproxComparer());
        w.Host.RunFrames(1);
        Assert.Equal([26.6f, 39.9f, 53.2f], w.PieceXs(), new ApproxComparer());
        // The rearmost piece, at 26.6, is now just 11.7 behind, so further frames must change
        // nothing.
        w.Host.RunFrames(5);
        Assert.Equal([26.6f, 39.9f, 53.2f], w.PieceXs(), new ApproxComparer());

        // The wave is changed before the reset because the reset chooses the sprites from the
        // save; wave 31 means area 1.
        DataBaseSave().gameWave = 31;
        w.Background.ResetWorldBg();
        Assert.Equal([-13.3f, 0f, 13.3f], w.PieceXs());
        Assert.Same(Sprite.Load("UI/WorldBg/OriginFront/origin_1_front1"), w.Background.bgFrontSprites[0].Sprite);
    }

    [Fact]
    public void Without_a_hero_the_street_stays_put()
    {
        using var w = new WorldFixture();
        w.Host.RunFrames(1);
        w.CameraX = 100f;
        w.Host.RunFrames(3);
        Assert.Equal([-13.3f, 0f, 13.3f], w.PieceXs());
    }

    private static Game.Data.DataBaseSave DataBaseSave() => Game.Data.DataBaseSave.Instance;

    private sealed class ApproxComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
