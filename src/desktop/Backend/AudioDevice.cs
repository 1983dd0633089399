using BrickDuel.Platform.Diagnostics;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Backend;

/// <summary>
/// The sound output, when the machine has one, with the game's voices on it; without it the game
/// runs silent. Closing releases every sound before the device.
/// </summary>
internal sealed class AudioDevice : IDisposable
{
    private AudioDevice(PooledAudioBackend? backend) => Backend = backend;

    /// <summary>The game's audio backend on this device; null without a device.</summary>
    public PooledAudioBackend? Backend { get; }

    public static AudioDevice Open()
    {
        bool ready = false;
        try
        {
            AlsaMessages.Silence();
            InitAudioDevice();
            ready = IsAudioDeviceReady();
        }
        catch (Exception e)
        {
            Log.Info($"Audio device failed to start: {e.Message}");
        }
        if (!ready) Log.Info("No audio device: the game runs silent");
        return new AudioDevice(ready ? new PooledAudioBackend(new RaylibSoundOutput()) : null);
    }

    public void Dispose()
    {
        if (Backend is null) return;
        Log.Info($"Sound: {Backend.SoundCount} clips played on {Backend.ChannelCount} voices");
        Backend.Dispose();
        CloseAudioDevice();
    }
}
