using BrickDuel.Game.Framework;
using BrickDuel.Game.Services;
using BrickDuel.Platform.Audio;

namespace BrickDuel.Game.Content.Services;

/// <summary>
/// Which music loop plays: the duel's while a stage is up, the menus' otherwise, and none while
/// the music switch is off or the loop channel is muted. Asked once a frame; it changes the
/// player only when the answer changes.
/// </summary>
public sealed class Music
{
    public const string MENU = "MusicMenu";
    public const string DUEL = "MusicDuel";

    private string? _playing;
    private AudioSource? _player;

    public string? Playing => _playing;

    public void Update()
    {
        string? wanted = Wanted();
        if (wanted == _playing) return;
        SoundManager.StopLoop();
        _player = null;
        _playing = wanted;
        if (wanted is not null) _player = SoundManager.PlayLoop(SoundManager.GetClip(wanted), 0f);
        if (_player is null) _playing = null;
    }

    private static string? Wanted()
    {
        if (SoundManager.Instance == null || !Config.IsBgsound || SoundManager.MuteLoop) return null;
        if (StageBehaviour.This != null) return DUEL;
        return ViewMain.This != null ? MENU : null;
    }
}
