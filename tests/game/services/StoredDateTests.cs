using System.Globalization;
using BrickDuel.Game.Services;

namespace BrickDuel.Game.Tests.Services;

public class StoredDateTests
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    [InlineData("de-DE")]
    public void A_date_written_under_one_culture_reads_back_exactly_under_another(string writer)
    {
        var moment = new DateTime(2026, 12, 31, 23, 59, 58, 123);
        string text = InCulture(writer, () => StoredDate.Write(moment));

        DateTime back = default;
        bool ok = InCulture("fr-FR", () => StoredDate.TryRead(text, out back));

        Assert.True(ok);
        Assert.Equal(moment, back);
    }

    [Fact]
    public void A_date_kept_in_the_current_culture_form_is_still_read()
    {
        var moment = new DateTime(2026, 3, 4, 5, 6, 7);
        DateTime back = default;
        bool ok = InCulture("de-DE", () => StoredDate.TryRead(moment.ToString(CultureInfo.CurrentCulture), out back));
        Assert.True(ok);
        Assert.Equal(moment, back);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("yesterday")]
    [InlineData("2026-13-45")]
    public void Absent_or_unreadable_texts_read_as_absent(string? text) =>
        Assert.False(StoredDate.TryRead(text, out _));

    private static T InCulture<T>(string name, Func<T> body)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(name);
            return body();
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
