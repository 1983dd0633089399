namespace BrickDuel.Desktop.Backend;

/// <summary>A device voice of <see cref="PooledAudioBackend"/> and the game's voice it plays, if any.</summary>
internal sealed class SoundChannel(int handle)
{
    public int Handle { get; } = handle;

    /// <summary>The game's voice id; 0 while it plays none.</summary>
    public int Voice;

    public bool Loop;

    /// <summary>When it was last started, counted in plays, so that the oldest can give way.</summary>
    public long Started;
}
