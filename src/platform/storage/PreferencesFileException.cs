namespace BrickDuel.Platform.Storage;

/// <summary>A preferences path the player named holds something that must not be read or replaced; the message says what.</summary>
public sealed class PreferencesFileException(string message) : Exception(message);
