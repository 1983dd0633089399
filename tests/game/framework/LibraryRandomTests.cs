/*
 * Checks the random helpers of LibraryBase by drawing thousands of values and looking at their
 * bounds and frequencies. They share the static RandomSource, which the constructor seeds; xUnit
 * builds a new instance for each test case, so each starts from the same state.
 */
using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Tests.Framework;

public class LibraryRandomTests
{
    private const int Draws = 4000;

    public LibraryRandomTests() => RandomSource.InitState(20240611);

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 3)]
    [InlineData(3, 1)]
    [InlineData(-2, 2)]
    public void Random_integers_include_both_bounds(int min, int max)
    {
        // Collecting the distinct values checks two things at once: nothing falls outside the
        // bounds, and both ends do turn up.
        var seen = new HashSet<int>();
        for (int i = 0; i < Draws; i++) seen.Add(LibraryBase.Random(min, max));

        var all = Enumerable.Range(Math.Min(min, max), Math.Abs(max - min) + 1);
        Assert.Equal(all.Order(), seen.Order());
    }

    [Fact]
    public void RandomInt_truncates_the_range()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < Draws; i++) seen.Add(LibraryBase.RandomInt(new Vector2(1.9f, 3.7f)));

        // The ends 1.9 and 3.7 are cut to 1 and 3 and both stay included; rounding would have
        // given 2 to 4.
        Assert.Equal([1, 2, 3], seen.Order());
    }

    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(5f, 2f)]
    public void Random_floats_stay_between_the_bounds(float min, float max)
    {
        for (int i = 0; i < Draws; i++)
        {
            Assert.InRange(LibraryBase.Random(min, max), 2f, 5f);
            Assert.InRange(LibraryBase.Random(new Vector2(min, max)), 2f, 5f);
        }
    }

    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(100f, Draws, Draws)]
    [InlineData(-5f, 0, 0)]
    [InlineData(150f, Draws, Draws)]
    [InlineData(50f, Draws * 45 / 100, Draws * 55 / 100)]
    [InlineData(0.9f, 0, 0)]                       // a float percent is truncated
    [InlineData(1f, Draws / 200, Draws * 2 / 100)]
    public void Random_percent_comes_true_with_that_chance(float percent, int atLeast, int atMost)
    {
        int byInt = 0, byFloat = 0;
        for (int i = 0; i < Draws; i++)
        {
            // The cast picks the int overload. For 0.9 it passes 0, and the float overload must
            // agree by never coming true.
            if (LibraryBase.Random((int)percent)) byInt++;
            if (LibraryBase.Random(percent)) byFloat++;
        }

        Assert.InRange(byInt, atLeast, atMost);
        Assert.InRange(byFloat, atLeast, atMost);
    }

    [Fact]
    public void BothRandom_negates_about_half_of_the_draws()
    {
        int negative = 0;
        for (int i = 0; i < Draws; i++)
        {
            float value = LibraryBase.BothRandom(2f, 300f);
            Assert.InRange(MathF.Abs(value), 2f, 300f);
            if (value < 0) negative++;
            Assert.InRange(MathF.Abs(LibraryBase.BothRandom(100f)), 0f, 100f);
        }

        // The sign should be an even chance, so of 4000 draws between 1800 and 2200 must be
        // negative.
        Assert.InRange(negative, Draws * 45 / 100, Draws * 55 / 100);
    }

    [Fact]
    public void The_same_seed_repeats_the_same_draws()
    {
        static int[] Draw()
        {
            // Reseeding inside the function makes both calls start from the same state; without it
            // the second call would carry on the sequence.
            RandomSource.InitState(7);
            return [.. Enumerable.Range(0, 20).Select(_ => LibraryBase.Random(0, 1000))];
        }

        Assert.Equal(Draw(), Draw());
    }
}
