/*
 * Checks tagCallback, a record of a function and two parameters that can be set, called and
 * emptied. CallLog supplies named functions and notes each call with its parameters.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;

namespace BrickDuel.Game.Tests.Framework;

public class CallbackRecordTests
{
    [Fact]
    public void An_empty_function_leaves_the_record_as_it_was()
    {
        var log = new CallLog();
        var record = new tagCallback(null, "w", "l");
        Assert.False(record.Is);
        Assert.Null(record.wParam);

        record.Set(log["f"], "w", 2);
        // Without a function the whole call is ignored, so "other" does not replace "w" either.
        record.Set(null, "other", null);

        Assert.True(record.Is);
        Assert.Equal(("w", (object)2), (record.wParam, record.lParam));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Call_invokes_with_the_parameters_and_empties_the_record_only_on_reset(bool reset, bool keeps)
    {
        var log = new CallLog();
        var record = new tagCallback(log["f"], "w", "l");

        record.Call(reset);
        // After a resetting call the record is empty, so this second call does nothing; without
        // the reset it invokes the function again with the same parameters.
        record.Call(reset);

        Assert.Equal(keeps ? 2 : 1, log.Count("f"));
        Assert.Equal(("w", "l"), (log.Calls[0].wParam, log.Calls[0].lParam));
        Assert.Equal(keeps, record.Is);
        Assert.Equal(keeps, record.wParam is not null);
    }

    [Fact]
    public void The_text_form_names_the_function_and_its_parameters()
    {
        var log = new CallLog();

        Assert.Equal("func( 7, )", new tagCallback(log["f"], 7, null).ToString());
        Assert.Equal("( , )", new tagCallback().ToString());
    }
}
