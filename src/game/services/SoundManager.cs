using System.Collections;
using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.Time;

namespace BrickDuel.Game.Services;

/// <summary>
/// The library's sound service: the player's volume and mute choices for one-shot and looping
/// sounds, applied to its players, and loops on a growing pool of players, for a limited time
/// or after a delay if asked. Every operation does nothing without a live manager.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const string VOLUME_ONE_SHOT = "VolumeOneShot";
    public const string VOLUME_LOOP = "VolumeLoop";
    public const string PRE_VOLUME_ONE_SHOT = "PreVolumeOneShot";
    public const string PRE_VOLUME_LOOP = "PreVolumeLoop";
    public const string MUTE_ONE_SHOT = "MuteOneShot";
    public const string MUTE_LOOP = "MuteLoop";
    public const float DEFAULT_VOLUME = 0.5f;

    public static SoundManager? Instance;
    public static readonly List<AudioClip> clips = [];
    public static readonly Dictionary<string, int> clipNameIndexPairs = new(StringComparer.Ordinal);
    public static readonly List<int> fileIDs = [];
    public static int oneShotSoundId = -1;
    public static int loopSoundId = -1;
    public static AudioSourceSet AudioSourceSet = new();
    public static bool savedMuteState;

    private static Routine? s_stopLoop, s_delayedOneShot, s_delayedLoop;

    /// <summary>Set on the object to leave the game without the service.</summary>
    public bool disabled;
    public AudioSource? oneShotAudioSource;
    public AudioSource? loopAudioSource;
    public readonly List<AudioClipInfo> clipInfos = [];
    public int buttonClipIndex = -1;

    private bool _enabledOnce;

    public static float VolumeOneShot
    {
        get => Preferences.GetFloat(VOLUME_ONE_SHOT, DEFAULT_VOLUME);
        set
        {
            if (Instance == null) return;
            Preferences.SetFloat(PRE_VOLUME_ONE_SHOT, VolumeOneShot);
            Preferences.SetFloat(VOLUME_ONE_SHOT, value);
            Apply();
        }
    }

    public static float VolumeLoop
    {
        get => Preferences.GetFloat(VOLUME_LOOP, DEFAULT_VOLUME);
        set
        {
            if (Instance == null) return;
            Preferences.SetFloat(PRE_VOLUME_LOOP, VolumeLoop);
            Preferences.SetFloat(VOLUME_LOOP, value);
            Apply();
        }
    }

    public static float PreVolumeOneShot
    {
        get => Preferences.GetFloat(PRE_VOLUME_ONE_SHOT, DEFAULT_VOLUME);
        set { if (Instance != null) Preferences.SetFloat(PRE_VOLUME_ONE_SHOT, value); }
    }

    public static float PreVolumeLoop
    {
        get => Preferences.GetFloat(PRE_VOLUME_LOOP, DEFAULT_VOLUME);
        set { if (Instance != null) Preferences.SetFloat(PRE_VOLUME_LOOP, value); }
    }

    /// <summary>
    /// Muting writes a volume of 0, so the volume before it moves into the previous volume;
    /// unmuting writes the previous volume back. A second mute in a row therefore forgets it.
    /// </summary>
    public static bool MuteOneShot
    {
        get => Preferences.GetInt(MUTE_ONE_SHOT, 0) != 0;
        set
        {
            if (Instance == null) return;
            VolumeOneShot = value ? 0f : PreVolumeOneShot;
            Preferences.SetInt(MUTE_ONE_SHOT, value ? 1 : 0);
        }
    }

    public static bool MuteLoop
    {
        get => Preferences.GetInt(MUTE_LOOP, 0) != 0;
        set
        {
            if (Instance == null) return;
            VolumeLoop = value ? 0f : PreVolumeLoop;
            Preferences.SetInt(MUTE_LOOP, value ? 1 : 0);
        }
    }

    /// <summary>
    /// What the game's effects are scaled by: the one-shot channel's volume, or its default when
    /// the service is absent, so the services' switches and the game's own agree on what is heard.
    /// </summary>
    public static float OneShotScale => Instance == null ? DEFAULT_VOLUME : VolumeOneShot;

    protected override void Awake()
    {
        if (Instance != null)
        {
            GameObject.SetActive(false);
            return;
        }
        Instance = this;
        oneShotAudioSource ??= GameObject.AddComponent<AudioSource>();
        loopAudioSource ??= GameObject.AddComponent<AudioSource>();
        AudioSourceSet = new AudioSourceSet { OneShot = oneShotAudioSource };
        AudioSourceSet.LoopList.Add(loopAudioSource);
    }

    protected override void OnEnable()
    {
        if (Instance != this || _enabledOnce) return;
        _enabledOnce = true;
        if (disabled)
        {
            Instance = null;
            return;
        }
        LoadAudioClips();
        Apply();
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        s_stopLoop = s_delayedOneShot = s_delayedLoop = null;
    }

    /// <summary>Forgets the service and its clips, as at launch.</summary>
    public static void Reset()
    {
        Instance = null;
        clips.Clear();
        clipNameIndexPairs.Clear();
        fileIDs.Clear();
        oneShotSoundId = loopSoundId = -1;
        AudioSourceSet = new AudioSourceSet();
        savedMuteState = false;
        s_stopLoop = s_delayedOneShot = s_delayedLoop = null;
    }

    /// <summary>Registers the listed clips by name, from the game's assets.</summary>
    private void LoadAudioClips()
    {
        foreach (var info in clipInfos)
        {
            if (clipNameIndexPairs.ContainsKey(info.Name)) continue;
            if (Resources.Load<AudioClip>(info.Path) is not { } clip) continue;
            clipNameIndexPairs[info.Name] = clips.Count;
            clips.Add(clip);
        }
    }

    /// <summary>Puts the stored volumes on the players.</summary>
    private static void Apply()
    {
        var set = AudioSourceSet;
        if (set.OneShot != null && set.OneShot.IsAlive) set.OneShot.Volume = VolumeOneShot;
        float loop = VolumeLoop;
        foreach (var source in set.LoopList)
            if (source.IsAlive) source.Volume = loop;
    }

    public static AudioClip? GetClip(string? name) =>
        Instance != null && name is not null && clipNameIndexPairs.TryGetValue(name, out int i) ? clips[i] : null;

    private static AudioClip? ClipAt(int index) => index >= 0 && index < clips.Count ? clips[index] : null;

    public static AudioSource? PlayLoop(int clipIndex, float time) => PlayLoop(ClipAt(clipIndex), time);

    public static AudioSource? PlayLoop(string? clipName, float time) => PlayLoop(GetClip(clipName), time);

    /// <summary>Plays a clip looping after <paramref name="delayTime"/> seconds of real time; a newer delayed loop replaces it.</summary>
    public static void PlayLoop(float delayTime, float loopTime, string? clipName)
    {
        var manager = Instance;
        if (manager == null) return;
        Replace(ref s_delayedLoop, manager.StartCoroutine(After(delayTime, () =>
        {
            s_delayedLoop = null;
            PlayLoop(clipName, loopTime);
        })));
    }

    /// <summary>The loop player that plays the clip, or nothing.</summary>
    public static AudioSource? PlayLoop(AudioClip? clip, float time)
    {
        var manager = Instance;
        if (manager == null || clip is null) return null;
        var player = IdleLoopPlayer(manager);
        player.Clip = clip;
        player.Loop = true;
        player.Volume = VolumeLoop;
        player.Play();
        if (time != 0f) Replace(ref s_stopLoop, manager.StartCoroutine(After(time, () =>
        {
            s_stopLoop = null;
            StopLoop();
        })));
        return player;
    }

    // The first idle player, or a new copy of the first when all of them play.
    private static AudioSource IdleLoopPlayer(SoundManager manager)
    {
        var list = AudioSourceSet.LoopList;
        foreach (var source in list)
            if (source.IsAlive && !source.IsPlaying) return source;
        var first = list.Count > 0 && list[0].IsAlive ? list[0] : null;
        var copy = manager.GameObject.AddComponent(new AudioSource
        {
            Volume = first?.Volume ?? VolumeLoop,
            Pitch = first?.Pitch ?? 1f,
            Mute = first?.Mute ?? false,
        });
        list.Add(copy);
        return copy;
    }

    /// <summary>Stops every loop, and a loop that was still waiting to start.</summary>
    public static void StopLoop()
    {
        var manager = Instance;
        if (manager == null) return;
        Replace(ref s_delayedLoop, null);
        foreach (var source in AudioSourceSet.LoopList)
        {
            if (!source.IsAlive) continue;
            source.Loop = false;
            source.Stop();
        }
    }

    public static void Stop() => StopLoop();

    public static void PlayOneShot(int clipIndex, float volumeScale) => PlayOneShot(ClipAt(clipIndex), volumeScale);

    public static void PlayOneShot(string? clipName, float volumeScale) => PlayOneShot(GetClip(clipName), volumeScale);

    public static void PlayOneShot(AudioClip? clip, float volumeScale)
    {
        var source = AudioSourceSet.OneShot;
        if (Instance == null || clip is null || source == null || !source.IsAlive) return;
        source.PlayOneShot(clip, volumeScale);
    }

    /// <summary>A one-shot after <paramref name="delayTime"/> seconds of real time; a newer one replaces it.</summary>
    public static void DelayPlayOneShot(float delayTime, string? clipName, float volumeScale)
    {
        var manager = Instance;
        if (manager == null) return;
        Replace(ref s_delayedOneShot, manager.StartCoroutine(After(delayTime, () =>
        {
            s_delayedOneShot = null;
            PlayOneShot(clipName, volumeScale);
        })));
    }

    public static void PlayButtonSound()
    {
        var manager = Instance;
        if (manager != null) PlayOneShot(manager.buttonClipIndex, 1f);
    }

    public static void StopOneShot()
    {
        var source = AudioSourceSet.OneShot;
        if (Instance != null && source != null && source.IsAlive) source.Stop();
        Replace(ref s_delayedOneShot, null);
    }

    /// <summary>Scales the one-shot player from the stored volume, without storing anything.</summary>
    public static void SetVolumeOneShot(float volumeScale)
    {
        var source = AudioSourceSet.OneShot;
        if (Instance != null && source != null && source.IsAlive) source.Volume = VolumeOneShot * volumeScale;
    }

    /// <summary>Scales the loop players from the stored volume, without storing anything.</summary>
    public static void SetVolumeLoop(float volumeScale)
    {
        if (Instance == null) return;
        foreach (var source in AudioSourceSet.LoopList)
            if (source.IsAlive) source.Volume = VolumeLoop * volumeScale;
    }

    /// <summary>Puts the stored volumes back on the players (after the logo screen, and when the game resumes).</summary>
    public static void RestoreSoundState()
    {
        if (Instance != null) Apply();
    }

    private static void Replace(ref Routine? slot, Routine? next)
    {
        if (slot != null && Instance != null) Instance.StopCoroutine(slot);
        slot = next;
    }

    private static IEnumerator After(float seconds, Action then)
    {
        if (seconds > 0f) yield return new WaitForSecondsRealtime(seconds);
        then();
    }
}
