/*
 * Checks the static MessageQueue facade against the queue of the running game. One table lists the
 * posting overloads with the fields each should leave in its entry, and two theories run it, once
 * with a callback and once without. The remaining tests cover matching, cancelling, clearing and
 * entries without a callback. Parameters are compared by identity, so the tests use fixed objects
 * and read game.Queue.Messages directly.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;

namespace BrickDuel.Game.Tests.Framework;

public class MessageQueueFacadeTests
{
    private static readonly object A = new();
    private static readonly object B = new();

    /// <summary>
    /// Gives the overloads one common shape, so a single theory can call them; those that take no
    /// parameters simply drop wParam and lParam.
    /// </summary>
    public delegate tagMessageQueue? Post(Callback? func, object wParam, object lParam);

    /// <summary>A facade overload and the entry it should leave.</summary>
    public sealed record Overload(string Name, Post Post, float Delay, int Skip, bool Unscaled, bool WithParameters)
    {
        /// <summary>
        /// Supplies the readable name that the test runner shows for each row.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The order of delay and skip differs between overloads: Skip(func, nSkip, delay) takes the
    /// count first. Left out, the values also differ, since Skip(func, delay) yields a skip of 1
    /// and Skip(record) yields 0 for both.
    /// </summary>
    public static TheoryData<Overload> Overloads => new()
    {
        new("ON(func, w, l, delay, skip)", (f, w, l) => MessageQueue.ON(f, w, l, 0.5f, 2), 0.5f, 2, false, true),
        new("ON(func, delay, skip)", (f, w, l) => MessageQueue.ON(f, 0.5f, 2), 0.5f, 2, false, false),
        new("ON(record, delay, skip)", (f, w, l) => MessageQueue.ON(new tagCallback(f, w, l), 0.5f, 2), 0.5f, 2, false, true),
        new("Unscale(func, w, l, delay, skip)", (f, w, l) => MessageQueue.Unscale(f, w, l, 0.5f, 2), 0.5f, 2, true, true),
        new("Unscale(func, delay, skip)", (f, w, l) => MessageQueue.Unscale(f, 0.5f, 2), 0.5f, 2, true, false),
        new("Unscale(record, delay, skip)", (f, w, l) => MessageQueue.Unscale(new tagCallback(f, w, l), 0.5f, 2), 0.5f, 2, true, true),
        new("UnscaleAndSkip(func, w, l, delay, skip)", (f, w, l) => MessageQueue.UnscaleAndSkip(f, w, l, 0.5f, 2), 0.5f, 2, true, true),
        new("UnscaleAndSkip(func, delay, skip)", (f, w, l) => MessageQueue.UnscaleAndSkip(f, 0.5f, 2), 0.5f, 2, true, false),
        new("Skip(func, w, l, delay, nSkip)", (f, w, l) => MessageQueue.Skip(f, w, l, 0.5f, 3), 0.5f, 3, false, true),
        new("Skip(func, nSkip, delay)", (f, w, l) => MessageQueue.Skip(f, 3, 0.5f), 0.5f, 3, false, false),
        new("Skip(func, delay)", (f, w, l) => MessageQueue.Skip(f, 0.5f), 0.5f, 1, false, false),
        new("Skip(record)", (f, w, l) => MessageQueue.Skip(new tagCallback(f, w, l)), 0f, 0, false, true),
    };

    [Theory]
    [MemberData(nameof(Overloads))]
    public void Each_overload_queues_its_call_with_the_right_fields(Overload overload)
    {
        using var game = new FrameworkFixture();
        var log = new CallLog();

        var entry = overload.Post(log["f"], A, B);

        Assert.NotNull(entry);
        // The returned entry must be the queued object itself, not a copy, and nothing else may
        // have been added.
        Assert.Same(entry, Assert.Single(game.Queue.Messages));
        Assert.Equal(log["f"], entry.CallBack);
        Assert.Equal((overload.Delay, overload.Skip, overload.Unscaled), (entry.delay, entry.skip, entry.unscaledDeltaTime));
        // Overloads without parameters must leave both null even though A and B were offered to
        // the delegate.
        Assert.Same(overload.WithParameters ? A : null, entry.wParam);
        Assert.Same(overload.WithParameters ? B : null, entry.lParam);
    }

    [Theory]
    [MemberData(nameof(Overloads))]
    public void Each_overload_ignores_an_empty_callback(Overload overload)
    {
        using var game = new FrameworkFixture();

        // For the record overloads this passes a real record whose callback is null, which must be
        // refused just like a null callback.
        Assert.Null(overload.Post(null, A, B));
        Assert.Empty(game.Queue.Messages);
    }

    [Fact]
    public void An_absent_record_posts_nothing()
    {
        using var game = new FrameworkFixture();

        // The cast picks the record overload, since a bare null could also mean the callback.
        Assert.Null(MessageQueue.ON((tagCallback?)null, 0.5f, 0));
        Assert.Null(MessageQueue.Skip((tagCallback?)null));
        Assert.Null(game.Queue.ON((tagCallback?)null, 0.5f));
        Assert.Empty(game.Queue.Messages);
    }

    // Queued: f(A, B), f(A), f(B), f(One), g(A). The pattern's empty parameters match anything;
    // given ones match only the very same object.
    [Theory]
    [InlineData("f", "", "", true, "g(A)")]
    [InlineData("f", "A", "", true, "f(B) f(One) g(A)")]
    [InlineData("f", "A", "B", true, "f(A) f(B) f(One) g(A)")]
    [InlineData("f", "", "B", true, "f(A) f(B) f(One) g(A)")]
    [InlineData("f", "One", "", true, "f(A, B) f(A) f(B) g(A)")]
    [InlineData("f", "fresh 1", "", false, "f(A, B) f(A) f(B) f(One) g(A)")] // an equal number boxed anew is another object
    [InlineData("g", "B", "", false, "f(A, B) f(A) f(B) f(One) g(A)")]
    public void Cancel_and_Is_match_by_callback_and_parameter_identity(string func, string wParam, string lParam, bool matches, string remaining)
    {
        using var game = new FrameworkFixture();
        var log = new CallLog();
        // Boxed once, so the same object is queued and searched for; the fresh 1 in Param is a new
        // box and must not match.
        object one = 1;
        var names = new Dictionary<object, string> { [A] = "A", [B] = "B", [one] = "One" };
        MessageQueue.ON(log["f"], A, B, 1f, 0);
        MessageQueue.ON(log["f"], A, null, 1f, 0);
        MessageQueue.ON(log["f"], B, null, 1f, 0);
        MessageQueue.ON(log["f"], one, null, 1f, 0);
        MessageQueue.ON(log["g"], A, null, 1f, 0);
        object? Param(string name) => name switch { "" => null, "A" => A, "B" => B, "One" => one, _ => (object)1 };

        // For f with A and no lParam, the empty side matches anything, so f(A, B) and f(A) both
        // go, while g(A) stays because its callback differs.
        Assert.Equal(matches, MessageQueue.Is(log[func], Param(wParam), Param(lParam)));
        MessageQueue.Cancel(log[func], Param(wParam), Param(lParam));

        // Holds for every row: the matching entries were just cancelled, or there were none to
        // begin with.
        Assert.False(MessageQueue.Is(log[func], Param(wParam), Param(lParam)));
        var left = game.Queue.Messages.Select(m =>
        {
            string target = m.CallBack == log["f"] ? "f" : "g";
            var parameters = new[] { m.wParam, m.lParam }.Where(p => p is not null).Select(p => names[p!]);
            return target + "(" + string.Join(", ", parameters) + ")";
        });
        // The survivors must also keep their queue order, because the expected text is compared as
        // a whole.
        Assert.Equal(remaining, string.Join(" ", left));
    }

    [Fact]
    public void The_queue_tells_whether_some_entry_carries_exactly_two_parameters()
    {
        using var game = new FrameworkFixture();
        var log = new CallLog();
        MessageQueue.ON(log["f"], A, B, 1f, 0);
        MessageQueue.ON(log["g"], A, null, 1f, 0);

        Assert.True(game.Queue.Is(A, B));
        Assert.True(game.Queue.Is(A, null));
        Assert.False(game.Queue.Is(B, null));
        // On the queue itself null is no wildcard but has to equal an empty parameter. No entry
        // has both empty, so this is false, and B with null fails because B is only an lParam
        // here.
        Assert.False(game.Queue.Is(null, null));
    }

    [Fact]
    public void Clear_empties_the_queue_and_says_so()
    {
        using var game = new FrameworkFixture();
        var log = new CallLog();
        MessageQueue.ON(log["f"], 0.5f, 0);
        // One entry waits and one is due at once, so clearing has to catch both kinds before the
        // next step.
        MessageQueue.ON(log["f"], 0, 0);

        MessageQueue.Clear();
        game.Step(60);

        Assert.Empty(log.Calls);
        Assert.Equal(1, game.Host.LogSink.Count("Clear"));
    }

    [Fact]
    public void An_entry_without_a_callback_is_removed_when_due()
    {
        using var game = new FrameworkFixture();
        var log = new CallLog();
        // The queue accepts an entry without a callback, which the facade refuses. Once due it
        // must leave quietly and not hold up the entry behind it in the same step.
        game.Queue.ON(null, 0, 0);
        MessageQueue.ON(log["after"], 0, 0);

        game.Step();

        Assert.Equal(1, log.Count("after"));
        Assert.Empty(game.Queue.Messages);
    }
}
