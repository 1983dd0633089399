using System.Runtime.Versioning;
using BrickDuel.Desktop.Tests.Support;

namespace BrickDuel.Desktop.Tests;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("https://www.example.com/privacy", "https://www.example.com/privacy")]
    [InlineData("http://example.com/a b", "http://example.com/a%20b")]
    [InlineData("mailto:help@example.com?subject=Hi", "mailto:help@example.com?subject=Hi")]
    [InlineData("HTTPS://EXAMPLE.COM/", "https://example.com/")]
    public void Web_and_mail_links_are_allowed(string url, string handedOver) =>
        Assert.Equal(handedOver, UrlOpener.Allowed(url));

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
        string record = folder.File("args.txt"), marker = folder.File("pwned");
        string opener = folder.File("opener.sh");
        File.WriteAllText(opener, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        string url = $"https://example.com/?q=$(touch {marker})&x=`touch {marker}`;touch {marker}";
        Assert.True(UrlOpener.Open(url, (opener, [])));

        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(record) && DateTime.UtcNow < deadline) Thread.Sleep(20);
        Thread.Sleep(100);
        var args = File.ReadAllLines(record);
        Assert.Equal([UrlOpener.Allowed(url)!], args);
        Assert.False(File.Exists(marker), "a character of the link was run as a command");
        Assert.False(UrlOpener.Open("file:///etc/passwd", (opener, [])));
    }
}
