using BrickDuel.Game.Services;

namespace BrickDuel.Game.Tests.Services;

public class DataManagerTests
{
    [Theory]
    [InlineData("", new int[0])]
    [InlineData(null, new int[0])]
    [InlineData("7", new[] { 7 })]
    [InlineData("3,1,2", new[] { 3, 1, 2 })]
    [InlineData("-4,10", new[] { -4, 10 })]
    public void Integer_lists_read_in_their_order(string? text, int[] expected) =>
        Assert.Equal(expected, DataManager.StringToIntList(text));

    [Theory]
    [InlineData("1,,2")]
    [InlineData("1, 2")]
    [InlineData("1,")]
    [InlineData("one")]
    public void A_list_element_that_is_not_a_decimal_integer_fails(string text) =>
        Assert.Throws<FormatException>(() => DataManager.StringToIntList(text));
}
