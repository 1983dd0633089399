/*
 * Checks the static number helpers of LibraryBase: division, clamping, range tests, interpolation,
 * bit shifts, numeric text, angles and Hermite curves. Many theories feed one row to several
 * overloads, so the int, float, double or vector forms must agree on one expected value. The
 * helpers are called directly, without a game fixture.
 */
using System.Numerics;
using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Tests.Framework;

public class LibraryNumberTests
{
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-3f, 0f, 0f)]
    [InlineData(1f, 4f, 0.25f)]
    public void Divide_gives_0_for_a_zero_divisor(float a, float b, float expected)
    {
        Assert.Equal(expected, LibraryBase.Divide(a, b));
        // Widening a alone rules out the float overload, and the cast back lets both forms share
        // one expected value.
        Assert.Equal(expected, (float)LibraryBase.Divide((double)a, b));
        Assert.Equal(expected, LibraryBase.Dividef((int)a, (int)b), 6);
    }

    [Theory]
    [InlineData(10, 5, 7, 7)]
    [InlineData(10, 5, 12, 10)]
    [InlineData(10, 5, 1, 5)]
    [InlineData(5, 10, 12, 10)]
    [InlineData(5, 10, 1, 5)]
    [InlineData(3, 3, 9, 3)]
    public void Limit_clamps_between_bounds_in_either_order(int min, int max, int value, int expected)
    {
        // Swapping the bounds must not change the clamp: 5..10 and 10..5 both turn 12 into 10 and
        // 1 into 5.
        Assert.Equal(expected, LibraryBase.Limit(min, max, value));
        Assert.Equal(expected, LibraryBase.Limit((float)min, max, value));
    }

    [Theory]
    [InlineData(5, 1, 9, true)]
    [InlineData(5, 9, 1, true)]
    [InlineData(1, 1, 9, true)]
    [InlineData(9, 9, 1, true)]
    [InlineData(0, 9, 1, false)]
    [InlineData(10, 1, 9, false)]
    public void IsRange_is_inclusive_in_either_order(int value, int bound1, int bound2, bool expected)
    {
        Assert.Equal(expected, LibraryBase.IsRange(value, bound1, bound2));
        Assert.Equal(expected, LibraryBase.IsRange((float)value, bound1, bound2));
    }

    [Theory]
    [InlineData(-0.5f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.25f, 3f)]
    [InlineData(1f, 6f)]
    [InlineData(7f, 6f)]
    public void Lerp_clamps_its_parameter(float t, float expected) => Assert.Equal(expected, LibraryBase.Lerp(2f, 6f, t));

    /// <summary>
    /// C# keeps only the low five bits of an int shift count, so 33 acts as 1 and gives 2, while -1
    /// acts as 31 and sets just the sign bit.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 32)]
    [InlineData(31, int.MinValue)]
    [InlineData(32, 1)]
    [InlineData(33, 2)]
    [InlineData(-1, int.MinValue)]
    public void Shift_takes_the_index_modulo_32(int index, int expected) => Assert.Equal(expected, LibraryBase.Shift(index));

    [Theory]
    [InlineData("12", true, true)]
    [InlineData("-12", true, true)]
    [InlineData("+12", true, true)]
    [InlineData("2147483648", false, true)]   // too large for an integer, still a decimal
    [InlineData("1.5", false, true)]
    [InlineData("-0.5", false, true)]
    [InlineData(".5", false, true)]
    [InlineData("1.2.3", false, false)]
    [InlineData("1-2", false, false)]
    [InlineData("--1", false, false)]
    [InlineData("1e5", false, false)]
    [InlineData(" 1", false, false)]
    [InlineData("-", false, false)]
    [InlineData(".", false, false)]
    [InlineData("", false, false)]
    [InlineData(null, false, false)]
    public void Number_tests(string? text, bool isNumber, bool isSingle)
    {
        // Text that passes as an integer must also pass as a decimal, but not the reverse:
        // 2147483648 is one above int.MaxValue.
        Assert.Equal(isNumber, LibraryBase.IsNumber(text));
        Assert.Equal(isSingle, LibraryBase.IsSingle(text));
    }

    // Direction from the first point to the second.
    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, 1f, MathF.PI / 2f)]
    [InlineData(1f, 0f, MathF.PI)]
    [InlineData(0f, -1f, 3f * MathF.PI / 2f)]
    [InlineData(1f, 1f, 3f * MathF.PI / 4f)]
    [InlineData(0f, 0f, 0f)]
    public void GetAngle_measures_from_minus_x(float dx, float dy, float expected)
    {
        Assert.Equal(expected, LibraryBase.GetAngle(new Vector2(dx, dy)), 5);
        // Moving both points by (3, 4) must not change the angle, since only their difference
        // counts. For (1, 1) atan2 is π/4, and measured from minus x that becomes π - π/4 = 3π/4.
        Assert.Equal(expected, LibraryBase.GetAngle(3f, 4f, 3f + dx, 4f + dy), 5);
        Assert.InRange(LibraryBase.GetAngle(new Vector2(dx, dy)), 0f, 2f * MathF.PI - 1e-6f);
    }

    /// <summary>
    /// With y at negative zero atan2 returns -π, so a plain π - atan2 would reach 2π; the result
    /// has to wrap to 0.
    /// </summary>
    [Fact]
    public void GetAngle_stays_below_a_full_turn_on_the_far_side_of_the_cut() =>
        Assert.Equal(0f, LibraryBase.GetAngle(new Vector2(-1f, -0f)));

    [Theory]
    [InlineData(0.1f, 0.3f, 0.7f, -0.2f)]
    [InlineData(-12.7f, 3.3f, 1e4f, 9.1f)]
    [InlineData(0.3f, 1.1f, 0.1f, -2.9f)]
    public void Hermite_meets_both_end_values_exactly(float v1, float t1, float v2, float t2)
    {
        Assert.Equal(v1, LibraryBase.Hermite(v1, t1, v2, t2, 0f));
        // No tolerance is given, so the curve must land on v2 itself at s = 1, with no rounding
        // left over from the blend.
        Assert.Equal(v2, LibraryBase.Hermite(v1, t1, v2, t2, 1f));
        var a = new Vector3(v1, v2, t1);
        var b = new Vector3(v2, t2, v1);
        Assert.Equal(b, LibraryBase.Hermite(a, Vector3.One, b, -Vector3.One, 1f));
        Assert.Equal(new Vector2(b.X, b.Y), LibraryBase.Hermite(new Vector2(a.X, a.Y), Vector2.One, new Vector2(b.X, b.Y), Vector2.Zero, 1f));
    }

    /// <summary>
    /// With end values 0 and 1 and flat tangents the cubic reduces to 3s² - 2s³, so s = 0.25 gives
    /// 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]        // flat tangents: the smooth step through the middle
    [InlineData(1f, 1f, 0.5f, 0.5f)]        // unit tangents: the straight line
    [InlineData(0f, 0f, 0.25f, 0.15625f)]
    public void Hermite_follows_the_cubic_between_0_and_1(float t1, float t2, float s, float expected) =>
        Assert.Equal(expected, LibraryBase.Hermite(0f, t1, 1f, t2, s), 6);

    [Fact]
    public void Max_and_Min_of_a_pair()
    {
        Assert.Equal(4f, LibraryBase.Max(new Vector2(4f, -2f)));
        Assert.Equal(-2f, LibraryBase.Min(new Vector2(4f, -2f)));
    }
}
