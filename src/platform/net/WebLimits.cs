namespace BrickDuel.Platform.Net;

/// <summary>
/// How long a request may take and how much it may bring. A response that breaks a limit is a
/// failure like any other, so a stalled or oversized body never holds the game or its memory.
/// </summary>
public sealed record WebLimits(TimeSpan ConnectTimeout, TimeSpan Deadline, long MaxBytes, int MaxRedirects = 3)
{
    public static WebLimits Text { get; set; } = new(TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(15), 256 * 1024);

    public static WebLimits Image { get; set; } = new(TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(30), 4 * 1024 * 1024);

    public static WebLimits Video { get; set; } = new(TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(120), 32 * 1024 * 1024);

    public static WebLimits For(WebKind kind) => kind switch
    {
        WebKind.Image => Image,
        WebKind.Video => Video,
        _ => Text,
    };

    /// <summary>Back to the shipped limits (tests shorten them).</summary>
    public static void Reset()
    {
        Text = new(TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(15), 256 * 1024);
        Image = new(TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(30), 4 * 1024 * 1024);
        Video = new(TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(120), 32 * 1024 * 1024);
    }
}
