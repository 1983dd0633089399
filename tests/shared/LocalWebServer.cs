/*
 * Answers HTTP requests from a table of routes that a test can change while the server runs. The
 * constructor starts listening and leaves an accept loop in the background, which hands each
 * connection to its own task; that task reads one request head, counts the hit, looks up the route
 * and replies. Both dictionaries are shared between the test and these tasks, hence the concurrent
 * types. Dispose cancels the token that ends the loop and wakes stalled replies.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace BrickDuel.Tests.Shared;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 for tests: each path answers with a fixed status and
/// body, or stalls, lies about its length or redirects. It counts the requests per path.
/// </summary>
public sealed class LocalWebServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers can run side by side; the real number is
    /// known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Keys must equal the request target exactly, with case and query string: "/a?x=1" does not
    /// find "/a".
    /// </summary>
    private readonly ConcurrentDictionary<string, Route> _routes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _hits = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();

    public LocalWebServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string Root => $"http://127.0.0.1:{Port}";

    public string Url(string path) => Root + path;

    /// <summary>One answer for a path.</summary>
    public sealed record Route(int Status, byte[] Body, string? Location = null, bool Stall = false, bool HideLength = false);

    public void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    public void Serve(string path, byte[] body) => _routes[path] = new Route(200, body);

    public void Status(string path, int status) => _routes[path] = new Route(status, Encoding.UTF8.GetBytes("status " + status));

    /// <summary>Sends the headers and part of the body, then nothing until the server stops.</summary>
    public void Stall(string path, int declaredLength = 1000) => _routes[path] = new Route(200, new byte[declaredLength], Stall: true);

    /// <summary>A body without a Content-Length header, ended by closing the connection.</summary>
    public void ServeUnsized(string path, byte[] body) => _routes[path] = new Route(200, body, HideLength: true);

    public void Redirect(string path, string location) => _routes[path] = new Route(302, [], location);

    /// <summary>
    /// The path answers 404 from then on, but its hit count stays.
    /// </summary>
    public void Remove(string path) => _routes.TryRemove(path, out _);

    public int Hits(string path) => _hits.TryGetValue(path, out int n) ? n : 0;

    public int TotalHits => _hits.Values.Sum();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener surfaces here as an exception, which
            // is the loop's normal way out.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            // Not awaited, so a stalled reply does not hold up other connections.
            _ = Task.Run(() => Handle(client));
        }
    }

    private async Task Handle(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                string? requestLine = await ReadHead(stream);
                if (requestLine is null) return;
                var parts = requestLine.Split(' ');
                string path = parts.Length > 1 ? parts[1] : "/";
                // Counted before the reply is written, so a client that has its answer can rely on
                // the count; unknown paths count too.
                _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
                if (!_routes.TryGetValue(path, out var route)) route = new Route(404, Encoding.UTF8.GetBytes("not found"));

                var head = new StringBuilder();
                head.Append($"HTTP/1.1 {route.Status} {Reason(route.Status)}\r\n");
                if (route.Location is not null) head.Append("Location: ").Append(route.Location).Append("\r\n");
                // A stalled route declares its full length, say 1000, yet sends at most 10 bytes,
                // so the client keeps waiting for the rest.
                if (!route.HideLength) head.Append("Content-Length: ").Append(route.Body.Length).Append("\r\n");
                head.Append("Connection: close\r\n\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
                if (route.Stall)
                {
                    await stream.WriteAsync(route.Body.AsMemory(0, Math.Min(10, route.Body.Length)));
                    await stream.FlushAsync();
                    // Returning at once would close the connection, and the client would see a
                    // cut-off body instead of a stall.
                    try { await Task.Delay(Timeout.Infinite, _stop.Token); } catch (OperationCanceledException) { }
                    return;
                }
                await stream.WriteAsync(route.Body);
                await stream.FlushAsync();
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException) { }
        }
    }

    private static async Task<string?> ReadHead(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var one = new byte[1];
        while (bytes.Count < 16 * 1024)
        {
            // Zero bytes means the client closed before finishing its head; the null makes the
            // caller drop the request uncounted.
            if (await stream.ReadAsync(one) == 0) return null;
            bytes.Add(one[0]);
            int n = bytes.Count;
            // An empty line, CR LF CR LF, ends the head.
            if (n >= 4 && bytes[n - 4] == '\r' && bytes[n - 3] == '\n' && bytes[n - 2] == '\r' && bytes[n - 1] == '\n') break;
        }
        string text = Encoding.ASCII.GetString(bytes.ToArray());
        // Keeps only the first line, such as "GET /a HTTP/1.1", from which the caller takes "/a".
        return text[..text.IndexOf("\r\n", StringComparison.Ordinal)];
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        302 => "Found",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };
}
