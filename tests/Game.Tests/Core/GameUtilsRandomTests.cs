/*
 * Checks the two GameUtils draws of whole numbers: the list form, whose values must be distinct
 * and within inclusive bounds, and the single form, which must match a list of one. Tests that
 * expect a value seed the static GameRandom first; tests of impossible requests capture the log
 * instead, because the error line is part of the result they check.
 */
using CsCheck;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Tests.Core;

public sealed class GameUtilsRandomTests
{
    private const string TooMany = "随机个数超出随机范围！";

    [Fact]
    public void Drawing_the_whole_range_gives_a_permutation_of_it()
    {
        GameRandom.Seed(7);

        var drawn = GameUtils.getUniqueRandomInts(3, 0, 2);

        Assert.NotNull(drawn);
        Assert.Equal([0, 1, 2], drawn.Order());
    }

    [Fact]
    public void Distinct_values_inside_the_range_in_any_draw()
    {
        GameRandom.Seed(11);
        // max is min + size - 1, so the range holds exactly size values: min -50 with size 1 gives
        // -50..-50. num runs from 0 to size, so a request can always be met, and 0 must give an
        // empty list, not null.
        var draws = Gen.Select(Gen.Int[-50, 50], Gen.Int[1, 30]).SelectMany((min, size) =>
            Gen.Int[0, size].Select(num => (min, max: min + size - 1, num)));

        draws.Sample(d =>
        {
            var drawn = GameUtils.getUniqueRandomInts(d.num, d.min, d.max);
            Assert.NotNull(drawn);
            Assert.Equal(d.num, drawn.Count);
            Assert.Equal(d.num, drawn.Distinct().Count());
            Assert.All(drawn, v => Assert.InRange(v, d.min, d.max));
        }, iter: 500, threads: 1);
    }

    /// <summary>
    /// Each row asks for exactly one value too many: 4 of 3, 1 of an empty range, 3 of 2.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 2)]
    [InlineData(1, 5, 4)]
    [InlineData(3, 0, 1)]
    public void Asking_for_more_values_than_the_range_holds_logs_and_gives_none(int num, int min, int max)
    {
        using var log = new LogCapture();

        Assert.Null(GameUtils.getUniqueRandomInts(num, min, max));

        Assert.Equal([TooMany], log.Lines);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 5)]
    [InlineData(-10, 10)]
    [InlineData(0, 1_000)]
    public void One_value_is_the_same_draw_as_a_list_of_one(int min, int max)
    {
        for (var seed = 0; seed < 20; seed++)
        {
            GameRandom.Seed(seed);
            var fromList = GameUtils.getUniqueRandomInts(1, min, max)![0];
            GameRandom.Seed(seed);
            Assert.Equal(fromList, GameUtils.getUniqueRandomInt(min, max));
        }
    }

    [Fact]
    public void One_value_reaches_both_ends_of_its_range()
    {
        GameRandom.Seed(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++) seen.Add(GameUtils.getUniqueRandomInt(3, 5));

        Assert.Equal([3, 4, 5], seen.Order());
    }

    /// <summary>
    /// The first two ranges hold 2^31 and 2^32 values, more than an int can count; the others hold
    /// a single value.
    /// </summary>
    [Theory]
    [InlineData(0, int.MaxValue)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue)]
    public void One_value_from_the_edges_of_the_int_range(int min, int max)
    {
        GameRandom.Seed(5);
        for (var i = 0; i < 100; i++) Assert.InRange(GameUtils.getUniqueRandomInt(min, max), min, max);
    }

    [Fact]
    public void One_value_from_an_empty_range_logs_and_fails()
    {
        using var log = new LogCapture();

        Assert.Throws<ArgumentOutOfRangeException>(() => GameUtils.getUniqueRandomInt(5, 4));

        Assert.Equal([TooMany], log.Lines);
    }
}
