/*
 * Checks which links UrlOpener lets through and how it hands them to another program. Allowed is
 * tested on text alone. Open gets a shell script, a standard command or a missing path in place of
 * the system's opener, so no browser starts. Failures can show in two ways, which the tests keep
 * apart: Open returns false, or the callback hears of a bad exit code later.
 */
using System.Runtime.Versioning;
using BrickDuel.Desktop.Tests.Support;

namespace BrickDuel.Desktop.Tests;

public class UrlOpenerTests
{
    /// <summary>
    /// The second value is the normalised link: the space becomes %20, and scheme and host turn to
    /// lower case.
    /// </summary>
    [Theory]
    [InlineData("https://www.example.com/privacy", "https://www.example.com/privacy")]
    [InlineData("http://example.com/a b", "http://example.com/a%20b")]
    [InlineData("mailto:help@example.com?subject=Hi", "mailto:help@example.com?subject=Hi")]
    [InlineData("HTTPS://EXAMPLE.COM/", "https://example.com/")]
    public void Web_and_mail_links_are_allowed(string url, string handedOver) =>
        Assert.Equal(handedOver, UrlOpener.Allowed(url));

    /// <summary>
    /// Besides other schemes, this covers a bare path, text that looks like an option, and an https
    /// link with a line break in it.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/")]
    [InlineData("steam://run/1")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("https://example.com/\nrm -rf ~")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused(string? url) => Assert.Null(UrlOpener.Allowed(url));

    // Skipped elsewhere; the attributes tell the platform analyser so.
    [SkippableFact, SupportedOSPlatform("linux"), SupportedOSPlatform("macos")]
    public void The_link_reaches_the_opener_as_one_argument_and_nothing_in_it_runs()
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "The stand-in opener is a shell script.");
        using var folder = new TempFolder();
        // The marker file exists only if a shell ran part of the link.
        string record = folder.File("args.txt"), marker = folder.File("pwned");
        string opener = folder.File("opener.sh");
        // Writes one line per argument, so a link split at its spaces would show up as several
        // lines.
        File.WriteAllText(opener, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        // Three ways to make a shell run a command: $(...), backticks and a semicolon.
        string url = $"https://example.com/?q=$(touch {marker})&x=`touch {marker}`;touch {marker}";
        Assert.True(UrlOpener.Open(url, (opener, [])));

        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(record) && DateTime.UtcNow < deadline) Thread.Sleep(20);
        // The shell creates the record file before the loop has written to it, so its existence
        // alone does not mean the text is there.
        Thread.Sleep(100);
        var args = File.ReadAllLines(record);
        // Comparing the whole list checks the count as well as the text. Allowed supplies the
        // expected form because the spaces in the link are escaped.
        Assert.Equal([UrlOpener.Allowed(url)!], args);
        Assert.False(File.Exists(marker), "a character of the link was run as a command");
        // The same opener has just worked, so this refusal is down to the link.
        Assert.False(UrlOpener.Open("file:///etc/passwd", (opener, [])));
    }

    // An opener that starts but finds no browser says so by its exit code, after Open returned.
    [SkippableTheory, SupportedOSPlatform("linux"), SupportedOSPlatform("macos")]
    [InlineData("false", true)]
    [InlineData("true", false)]
    public void An_opener_that_exits_with_a_failure_is_reported_afterwards(string program, bool fails)
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "Uses the system's true and false.");
        // The report comes after Open has returned and may arrive on another thread, hence a
        // concurrent queue.
        var reported = new System.Collections.Concurrent.ConcurrentQueue<(string, string)>();
        string url = "https://example.com/privacy";
        Assert.True(UrlOpener.Open(url, (program, []), (u, why) => reported.Enqueue((u, why))));

        // "true" ends as fast as "false": once "false" has been heard of, "true" had its time too.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (reported.IsEmpty && DateTime.UtcNow < deadline && fails) Thread.Sleep(20);
        // The absence of a report cannot be waited for, so the test allows half a second for a
        // wrong one to arrive.
        if (!fails) Thread.Sleep(500);
        if (fails)
        {
            Assert.True(reported.TryDequeue(out var failure));
            Assert.Equal(url, failure.Item1);
            Assert.Contains("exit", failure.Item2);
        }
        // The one expected failure was taken out above, so a leftover here means a second report,
        // or a report about a success.
        Assert.True(reported.IsEmpty);
    }

    /// <summary>
    /// The program cannot even start, so the return value tells the caller and the callback must
    /// stay silent.
    /// </summary>
    [Fact]
    public void A_missing_opener_fails_at_once() =>
        Assert.False(UrlOpener.Open("https://example.com/", ("/nonexistent/bin/xdg-open", []), (_, _) => Assert.Fail("reported twice")));
}
