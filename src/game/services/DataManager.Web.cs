/*
 * Serves web text, pictures and videos from the cache folder, downloading on a miss and storing
 * the bytes for later runs. The void starters hand their routine to the live instance, so without
 * one nothing loads and no callback runs. Text travels through the caller's buffer, filled by a
 * nested routine that gives up after repeated failures, while the picture and video loops retry
 * without a limit. Their finish event therefore waits until a picture has decoded or a video
 * download has succeeded, unless the cache already has it.
 */
using System.Collections;
using System.Text;
using BrickDuel.Platform;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Net;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;
using BrickDuel.Platform.Video;

namespace BrickDuel.Game.Services;

// Local copies of the maker's web files: fetched once, kept in the cache folder, read from there
// on later runs. Everything downloaded is untrusted: only paths inside the cache folder are read
// or written, and every request carries its kind's size cap and deadline.
public partial class DataManager
{
    /// <summary>The parse routine stops after this many failed downloads in a row.</summary>
    public const int MAX_PARSE_FAILURES = 10;

    public const string TEXTURE_REFUSED = "Texture cannot be loaded";

    /// <summary>
    /// Looked up on each use; while no engine is current it is null, so reads count as misses and
    /// writes are skipped.
    /// </summary>
    private static CacheFolder? Cache => Engine.Current?.Cache;

    private static bool NetworkReachable => Engine.Current?.Device.IsNetworkReachable ?? false;

    public static void LoadCachedWebText(StringBuilder result, string localPath, string webUrl) =>
        Instance?.StartCoroutine(LoadCachedWebTextRoutine(result, localPath, webUrl));

    public static IEnumerator LoadCachedWebTextRoutine(StringBuilder result, string localPath, string webUrl)
    {
        // A non-zero length is the signal that the download has delivered, so text left in the
        // buffer would end the wait below at once and be cached as the page.
        result.Clear();
        if (Cache?.Read(localPath) is { } cached)
        {
            result.Append(Encoding.UTF8.GetString(cached));
            yield break;
        }
        Instance?.StartCoroutine(LoadWebTextRoutine(result, webUrl));
        while (result.Length == 0) yield return null;
        FindAndCreateFolder(localPath);
        Cache?.Write(localPath, Encoding.UTF8.GetBytes(result.ToString()));
    }

    /// <summary>The web-text step: a plain GET, retried as the parse routine retries, whose text is appended to the buffer.</summary>
    public static IEnumerator LoadWebTextRoutine(StringBuilder result, string webUrl) =>
        LoadWebTextAndParseRoutine(webUrl, text => result.Append(text));

    public static IEnumerator LoadWebTextAndParseRoutine(string webUrl, Action<string>? parseFunction)
    {
        // The network is awaited only before the first request; retries go out without asking
        // again.
        int failures = 0;
        while (!NetworkReachable) yield return new WaitForSecondsRealtime(1f);
        var request = new WebRequest(webUrl, WebKind.Text).Send();
        while (true)
        {
            while (!request.IsDone) yield return null;
            if (request.Error is null)
            {
                // A reply without text still counts as a success and reaches the parser as "".
                parseFunction?.Invoke(request.Text ?? "");
                yield break;
            }
            failures++;
            Log.Warning(request.Error);
            request.Dispose();
            // With the limit at 10, failures 1 to 10 each lead to another request; the eleventh
            // (11 > 10) ends the routine, and parseFunction is never called.
            if (failures > MAX_PARSE_FAILURES)
            {
                Log.Warning("Gave up on " + webUrl + " after " + failures + " attempts");
                yield break;
            }
            request = new WebRequest(webUrl, WebKind.Text).Send();
        }
    }

    public static void LoadCachedWebImage(string localPath, string webUrl, RawImage? rawImage, Action? finishLoadEvent) =>
        Instance?.StartCoroutine(LoadCachedWebImageRoutine(localPath, webUrl, rawImage, finishLoadEvent));

    public static IEnumerator LoadCachedWebImageRoutine(string localPath, string webUrl, RawImage? rawImage, Action? finishLoadEvent)
    {
        // The picture gets a texture of its own size once decoded, so none is made up front.
        var cached = Cache?.Read(localPath);
        // A cached file that fails the signature check or does not decode counts as missing, so it
        // is downloaded again and overwritten.
        var decoded = cached is not null && CheckPngFile(cached) ? ImageDecoder.Decode(cached) : null;
        if (decoded is null)
        {
            var request = new WebRequest(webUrl, WebKind.Image).Send();
            while (true)
            {
                while (!request.IsDone) yield return null;
                // The signature is tested before the decoder sees the bytes, and both must pass
                // before the write, so a refused or broken picture never reaches the cache.
                if (request.Error is null && request.Bytes is { } bytes && CheckPngFile(bytes) && ImageDecoder.Decode(bytes) is { } fresh)
                {
                    Cache?.Write(localPath, bytes);
                    decoded = fresh;
                    break;
                }
                if (request.Error is { } error) Log.Warning(error);
                request.Dispose();
                // The retry is sent and awaited here, then a second passes before the top of the
                // loop judges its result, which spaces out repeated failures.
                request = new WebRequest(webUrl, WebKind.Image).Send();
                while (!request.IsDone) yield return null;
                yield return new WaitForSeconds(1f);
            }
        }
        // The target is optional: with a null rawImage the call still fills the cache and reports
        // completion.
        if (rawImage != null) rawImage.Texture = decoded;
        finishLoadEvent?.Invoke();
    }

    /// <summary>Whether the bytes start as a PNG or a JFIF JPEG; anything else is refused with a log line.</summary>
    public static bool CheckPngFile(byte[]? bytes)
    {
        ReadOnlySpan<byte> png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        ReadOnlySpan<byte> jfif = [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46];
        // StartsWith is false for data shorter than the signature, so empty or cut-off arrays are
        // refused without a length check.
        if (bytes is not null && (bytes.AsSpan().StartsWith(png) || bytes.AsSpan().StartsWith(jfif))) return true;
        Log.Warning(TEXTURE_REFUSED);
        return false;
    }

    public static void LoadCachedWebVideo(string localPath, string webUrl, VideoPlayer? video, Action? finishLoadEvent) =>
        Instance?.StartCoroutine(LoadCachedWebVideoRoutine(localPath, webUrl, video, finishLoadEvent));

    public static IEnumerator LoadCachedWebVideoRoutine(string localPath, string webUrl, VideoPlayer? video, Action? finishLoadEvent)
    {
        // Only presence is tested, since the player opens the file by path; a null cache also
        // compares unequal to true and leads to a download.
        if (Cache?.Exists(localPath) != true)
        {
            var request = new WebRequest(webUrl, WebKind.Video).Send();
            while (true)
            {
                while (!request.IsDone) yield return null;
                if (request.Error is null && request.Bytes is { } bytes)
                {
                    Cache?.Write(localPath, bytes);
                    break;
                }
                // A reply can lack bytes without reporting an error, hence the fallback message;
                // both cases are retried.
                Log.Warning(request.Error ?? "Empty video download: " + webUrl);
                request.Dispose();
                request = new WebRequest(webUrl, WebKind.Video).Send();
                while (!request.IsDone) yield return null;
                yield return new WaitForSeconds(1f);
            }
        }
        if (video != null) video.Url = localPath;
        if (video == null || !video.IsPrepared) yield return null;
        finishLoadEvent?.Invoke();
    }
}
