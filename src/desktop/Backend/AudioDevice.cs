using BrickDuel.Platform.Diagnostics;
using static Raylib_cs.Raylib;

namespace BrickDuel.Desktop.Backend;

/// <summary>The sound output, when the machine has one; without it the game runs silent.</summary>
internal sealed class AudioDevice : IDisposable
{
    private AudioDevice(bool ready) => IsReady = ready;

    public bool IsReady { get; }

    public static AudioDevice Open()
    {
        bool ready = false;
        try
        {
            InitAudioDevice();
            ready = IsAudioDeviceReady();
        }
        catch (Exception e)
        {
            Log.Info($"Audio device failed to start: {e.Message}");
        }
        if (!ready) Log.Info("No audio device: the game runs silent");
        return new AudioDevice(ready);
    }

    public void Dispose()
    {
        if (IsReady) CloseAudioDevice();
    }
}
