/*
 * Pins down the text helpers of LibraryBase: zero padding, digit grouping, cutting and hexadecimal
 * conversion. The tables hold the edge cases callers lean on, such as negative numbers, null or
 * empty text and lengths of zero or less, which give a plain result and no exception.
 */
using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Tests.Framework;

public class LibraryFormatTests
{
    /// <summary>
    /// The length is a minimum and includes the minus sign, so -5 at length 3 becomes -05, and 123
    /// at length 2 is not cut.
    /// </summary>
    [Theory]
    [InlineData(7, 2, "07")]
    [InlineData(123, 2, "123")]
    [InlineData(5, 4, "0005")]
    [InlineData(0, 0, "0")]
    [InlineData(-5, 3, "-05")]
    [InlineData(-5, 0, "-5")]
    [InlineData(7, -1, "7")]
    public void LetterWord_pads_with_zeros_to_the_length(int value, int length, string expected)
    {
        Assert.Equal(expected, LibraryBase.LetterWord(value, length));
        // Fractions are rounded down, not towards zero: -5 + 0.75 is -4.25 and must still print as
        // -5.
        Assert.Equal(expected, LibraryBase.LetterWord(value + 0.75f, length));
    }

    [Fact]
    public void LetterWord_of_a_text()
    {
        Assert.Equal("00ab", LibraryBase.LetterWord("ab", 4));
        Assert.Equal("00", LibraryBase.LetterWord((string?)null, 2));
    }

    /// <summary>
    /// int.MinValue is here because it has no positive counterpart in an int, so negating it first
    /// would overflow.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(-1000, "-1,000")]
    [InlineData(-999, "-999")]
    [InlineData(123456, "123,456")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(int.MinValue, "-2,147,483,648")]
    public void NumberFormat_groups_digits_by_three(int value, string expected)
    {
        Assert.Equal(expected, LibraryBase.NumberFormat(value));
        Assert.Equal(expected, LibraryBase.NumberFormat((object)(long)value));
    }

    /// <summary>
    /// Groups are counted from the right, so the short one comes first: 12345 by 2 is 1,23,45. The
    /// minus is not counted as a digit, and a unit of 0 leaves the text ungrouped.
    /// </summary>
    [Theory]
    [InlineData("1234567", 3, "1,234,567")]
    [InlineData("12345", 2, "1,23,45")]
    [InlineData("123456", 2, "12,34,56")]
    [InlineData("100", 3, "100")]
    [InlineData("-100", 3, "-100")]
    [InlineData("-1000", 3, "-1,000")]
    [InlineData("12345", 1, "1,2,3,4,5")]
    [InlineData("12345", 0, "12345")]
    [InlineData("", 3, "")]
    [InlineData(null, 3, "")]
    public void NumberFormat_of_a_digit_text_by_unit(string? text, int unit, string expected) =>
        Assert.Equal(expected, LibraryBase.NumberFormat(text, unit));

    [Fact]
    public void NumberFormat_of_nothing_is_empty() => Assert.Equal("", LibraryBase.NumberFormat((object?)null));

    /// <summary>
    /// The length counts the characters kept, and the suffix comes on top: 5 plus two dots makes 7.
    /// At zero or below even the suffix is left out.
    /// </summary>
    [Theory]
    [InlineData("Abcdefgh", 5, "..", "Abcde..")]
    [InlineData("Abcde", 5, "..", "Abcde")]
    [InlineData("Abc", 5, "..", "Abc")]
    [InlineData("Abcdefgh", 3, null, "Abc")]
    [InlineData("Abc", 0, "..", "")]
    [InlineData("Abc", -2, "..", "")]
    [InlineData("", 5, "..", "")]
    [InlineData(null, 5, "..", "")]
    public void Cutting_shortens_long_texts(string? text, int length, string? suffix, string expected) =>
        Assert.Equal(expected, LibraryBase.Cutting(text, length, suffix));

    [Theory]
    [InlineData(0, "00")]
    [InlineData(9, "09")]
    [InlineData(16, "10")]
    [InlineData(171, "AB")]
    [InlineData(255, "FF")]
    public void DecToHex_and_back(int value, string hex)
    {
        Assert.Equal(hex, LibraryBase.DecToHex(value));
        Assert.Equal(value, LibraryBase.HexToDec(hex));
        Assert.Equal(value, LibraryBase.HexToDec(hex.ToLowerInvariant()));
    }

    /// <summary>
    /// Values outside 0 to 15 give 0 and do not wrap, so 16 loses its upper digit.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "1")]
    [InlineData(10, "A")]
    [InlineData(15, "F")]
    [InlineData(16, "0")]
    [InlineData(-1, "0")]
    public void DecToHexByte_writes_one_digit(int value, string expected) => Assert.Equal(expected, LibraryBase.DecToHexByte(value));

    /// <summary>
    /// A character that is no hex digit counts as 0 while the other is still read: G1 is 0 * 16 +
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("a", 10)]
    [InlineData("F", 15)]
    [InlineData("7", 7)]
    [InlineData("G", 0)]
    [InlineData("G1", 1)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void HexToDec_reads_one_or_two_digits(string? text, int expected)
    {
        Assert.Equal(expected, LibraryBase.HexToDec(text));
        if (text is { Length: 1 }) Assert.Equal(expected, LibraryBase.HexToDecByte(text));
    }
}
