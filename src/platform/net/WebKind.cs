namespace BrickDuel.Platform.Net;

/// <summary>What a download is expected to be; each kind has its own size cap and deadline.</summary>
public enum WebKind { Text, Image, Video }
