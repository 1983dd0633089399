using System.Net;
using System.Net.Http.Headers;
using System.Text;
using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Platform.Net;

/// <summary>
/// One HTTP GET. <see cref="Send"/> starts it off the main thread; the main thread polls
/// <see cref="IsDone"/> once a frame and then reads <see cref="Error"/> or the body. Only http and
/// https addresses are fetched, redirects are followed by hand so that each hop is checked, and the
/// body is read as a stream under the kind's size cap and whole-response deadline.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private static int s_sent;
    private readonly CancellationTokenSource _cancel = new();
    private volatile bool _done;
    private byte[]? _bytes;
    private string? _error;

    public WebRequest(string? url, WebKind kind = WebKind.Text, WebLimits? limits = null)
    {
        Url = url ?? "";
        Kind = kind;
        Limits = limits ?? WebLimits.For(kind);
    }

    public string Url { get; }
    public WebKind Kind { get; }
    public WebLimits Limits { get; }

    /// <summary>How many requests this process has sent (tests check that nothing was).</summary>
    public static int SentCount => Volatile.Read(ref s_sent);

    public bool IsSent { get; private set; }

    /// <summary>True once the response arrived whole or the request failed.</summary>
    public bool IsDone => _done;

    /// <summary>The failure's text once done; null on success.</summary>
    public string? Error => _done ? _error : null;

    public byte[]? Bytes => _done && _error is null ? _bytes : null;

    public string? Text => Bytes is { } b ? Encoding.UTF8.GetString(b) : null;

    /// <summary>Starts the request; a second call does nothing.</summary>
    public WebRequest Send()
    {
        if (IsSent) return this;
        IsSent = true;
        if (Checked(Url) is not { } uri)
        {
            Finish(null, "Refused address (only http and https are fetched): " + Url);
            return this;
        }
        Interlocked.Increment(ref s_sent);
        _ = Task.Run(() => RunAsync(uri));
        return this;
    }

    /// <summary>The address when it is an absolute http or https one.</summary>
    public static Uri? Checked(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return null;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        return uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps ? uri : null;
    }

    public void Dispose() => _cancel.Cancel();

    private async Task RunAsync(Uri uri)
    {
        try
        {
            _cancel.CancelAfter(Limits.Deadline);
            using var handler = new SocketsHttpHandler
            {
                AllowAutoRedirect = false,
                ConnectTimeout = Limits.ConnectTimeout,
                UseCookies = false,
                AutomaticDecompression = DecompressionMethods.None,
            };
            using var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
            for (int hop = 0; ; hop++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                request.Headers.UserAgent.Add(new ProductInfoHeaderValue("BrickDuel", "1.0"));
                using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _cancel.Token).ConfigureAwait(false);
                int status = (int)response.StatusCode;
                if (status is >= 300 and < 400 && response.Headers.Location is { } location)
                {
                    if (hop >= Limits.MaxRedirects) { Finish(null, "Too many redirects: " + Url); return; }
                    var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                    if (Checked(next.OriginalString) is not { } allowed) { Finish(null, "Refused redirect to " + next); return; }
                    uri = allowed;
                    continue;
                }
                if (!response.IsSuccessStatusCode)
                {
                    Finish(null, $"HTTP/1.1 {status} {response.ReasonPhrase}");
                    return;
                }
                if (response.Content.Headers.ContentLength is long length && length > Limits.MaxBytes)
                {
                    Finish(null, $"Response too large ({length} bytes, at most {Limits.MaxBytes}): {Url}");
                    return;
                }
                Finish(await ReadCappedAsync(response).ConfigureAwait(false), null);
                return;
            }
        }
        catch (OperationCanceledException)
        {
            Finish(null, $"Request timed out after {Limits.Deadline.TotalSeconds:0.###} s: {Url}");
        }
        catch (TooLargeException)
        {
            Finish(null, $"Response too large (over {Limits.MaxBytes} bytes): {Url}");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            Finish(null, "Cannot connect to destination host: " + e.Message);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Web request " + Url);
            Finish(null, e.Message);
        }
    }

    private async Task<byte[]> ReadCappedAsync(HttpResponseMessage response)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(_cancel.Token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, _cancel.Token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > Limits.MaxBytes) throw new TooLargeException();
            body.Write(buffer, 0, read);
        }
        return body.ToArray();
    }

    private void Finish(byte[]? bytes, string? error)
    {
        _bytes = bytes;
        _error = error;
        _done = true;
    }

    private sealed class TooLargeException : Exception;
}
