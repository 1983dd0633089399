/*
 * Checks how WebRequest behaves against a LocalWebServer on this machine: bodies, redirects, error
 * statuses, size and time limits, and refused addresses. A test first scripts paths on the server,
 * then passes a new request to Finish, which sends it and blocks until it is done. Failures are
 * read from the request's Error text, not caught as exceptions. The test class owns the server,
 * and Dispose closes it.
 */
using System.Text;
using BrickDuel.Platform.Net;
using BrickDuel.Tests.Shared;

namespace BrickDuel.Platform.Tests.Net;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// The 1024 is the body cap in bytes, which the tests probe at 1024 and 1025. Both times are
    /// far below the 20 seconds Finish waits, so a request's own deadline fires first.
    /// </summary>
    private static readonly WebLimits Short = new(TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(1), 1024);
    private readonly LocalWebServer _server = new();

    public void Dispose() => _server.Dispose();

    private static WebRequest Finish(WebRequest request)
    {
        request.Send();
        // Bounds the polling, so a request that never completes fails the assertion below and does
        // not hang the run.
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!request.IsDone && DateTime.UtcNow < until) Thread.Sleep(5);
        Assert.True(request.IsDone, "the request never finished");
        return request;
    }

    [Fact]
    public void A_text_arrives_whole_and_redirects_are_followed()
    {
        _server.Serve("/v.txt", "24.03.05\tlist");
        _server.Redirect("/old.txt", "/v.txt");
        var request = Finish(new WebRequest(_server.Url("/old.txt"), WebKind.Text, Short));
        Assert.Null(request.Error);
        Assert.Equal("24.03.05\tlist", request.Text);
    }

    [Theory]
    [InlineData(404, "404")]
    [InlineData(500, "500")]
    public void An_error_status_is_a_failure_with_its_code(int status, string inError)
    {
        _server.Status("/x", status);
        var request = Finish(new WebRequest(_server.Url("/x"), WebKind.Text, Short));
        Assert.Contains(inError, request.Error);
        Assert.Null(request.Bytes);
    }

    [Fact]
    public void A_stalled_body_fails_at_the_deadline()
    {
        _server.Stall("/slow");
        var request = Finish(new WebRequest(_server.Url("/slow"), WebKind.Text, Short));
        Assert.Contains("timed out", request.Error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_over_the_cap_fails_whether_or_not_it_says_its_length(bool hideLength)
    {
        // One byte over the cap. Without a declared length the excess can show up only while the
        // body is being read.
        var body = new byte[1025];
        if (hideLength) _server.ServeUnsized("/big", body);
        else _server.Serve("/big", body);
        var request = Finish(new WebRequest(_server.Url("/big"), WebKind.Text, Short));
        Assert.Contains("too large", request.Error);
        Assert.Null(request.Bytes);
    }

    [Fact]
    public void A_body_at_the_cap_is_taken()
    {
        _server.ServeUnsized("/full", Encoding.ASCII.GetBytes(new string('a', 1024)));
        Assert.Equal(1024, Finish(new WebRequest(_server.Url("/full"), WebKind.Text, Short)).Bytes!.Length);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    [InlineData("http://127.0.0.1/a\nb")]
    public void Only_http_and_https_addresses_are_fetched(string url)
    {
        // The counter is static and carries over from other requests, so it is compared with its
        // earlier value and not with zero.
        int sent = WebRequest.SentCount;
        var request = Finish(new WebRequest(url, WebKind.Text, Short));
        Assert.StartsWith("Refused address", request.Error);
        Assert.Equal(sent, WebRequest.SentCount);
    }

    [Fact]
    public void Redirects_stay_on_http_and_are_few()
    {
        _server.Redirect("/away", "file:///etc/passwd");
        Assert.StartsWith("Refused redirect", Finish(new WebRequest(_server.Url("/away"), WebKind.Text, Short)).Error);

        // Builds the chain /r0 to /r5, five hops long. The request must give up before the last
        // one, which the zero hits on /r5 confirm.
        for (int i = 0; i < 5; i++) _server.Redirect("/r" + i, "/r" + (i + 1));
        _server.Serve("/r5", "end");
        Assert.StartsWith("Too many redirects", Finish(new WebRequest(_server.Url("/r0"), WebKind.Text, Short)).Error);
        Assert.Equal(0, _server.Hits("/r5"));
    }

    [Fact]
    public void Nothing_answering_is_a_connection_failure()
    {
        // The port has to be read while the server is still up. The class's Dispose closes the
        // server a second time after this test.
        int port = _server.Port;
        _server.Dispose();
        var request = Finish(new WebRequest($"http://127.0.0.1:{port}/x", WebKind.Text, Short));
        Assert.NotNull(request.Error);
    }
}
