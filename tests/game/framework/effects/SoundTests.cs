/*
 * Tests the ways to play a sound: the static Sound shortcuts and a SoundComponent attached to an
 * object. One-shots play at half the requested volume and, when delayed, wait in the message
 * queue. Stand-alone sounds get an object that destroys itself after the clip, and a component
 * marked independent plays through its own audio source. The checks read the host's record of
 * played clips, with frames of an eighth of a second so that delays fall on known frames.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;

namespace BrickDuel.Game.Tests.Framework.Effects;

public class SoundTests
{
    private const double Eighth = 0.125;

    /// <summary>
    /// The clip is silent and its length comes from the sample count at 44,100 a second: 0.1 s is
    /// 4,410 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 44100)]);

    private static FrameworkFixture Game(double step = Eighth)
    {
        var game = new FrameworkFixture(frameStep: step);
        // The coin shortcut loads its clip by path, so the asset must be registered before it is
        // used.
        game.Engine.Assets.Register(Sound.COIN, () => Clip("coin", 0.1f));
        return game;
    }

    private static SoundComponent Attached(AudioClip clip, bool independence, float volume = 1f, float pitch = 1f) =>
        new GameObject("Sound").AddComponent(new SoundComponent { clip = clip, independence = independence, volume = volume, pitch = pitch });

    public static readonly TheoryData<string> Plays = ["one-shot", "delayed", "stand-alone", "path", "coin", "component", "own source"];

    [Theory]
    [MemberData(nameof(Plays))]
    public void With_sound_off_nothing_plays_and_nothing_is_queued(string how)
    {
        using var game = Game();
        Preferences.SetInt("NotSound", 1);
        var clip = Clip("beep", 0.1f);

        object? made = how switch
        {
            "one-shot" => Sound.ON(clip, 1f, 0f, true),
            "delayed" => Sound.ON(clip, 1f, 0.5f, true),
            "stand-alone" => Sound.ON(clip, 1f, 0f, false),
            "path" => Do(() => Sound.ON(Sound.COIN, 1f, 0f)),
            "coin" => Do(Sound.Coin),
            "component" => Do(() => Attached(clip, false).ON(0f)),
            _ => Do(() => Attached(clip, true).ON(0f)),
        };
        // Checked before any frame runs, so a delayed sound must be refused when asked for, not
        // when its time comes.
        Assert.Empty(game.Queue.Messages);
        // Eight frames make one second, well past the 0.5 s delay.
        game.Step(8);

        Assert.Null(made);
        Assert.Empty(game.Host.Audio.Played);
    }

    /// <summary>
    /// Lets a call without a result stand in the switch. Its null says nothing about the sound, so
    /// those cases rest on the queue and the played list.
    /// </summary>
    private static object? Do(Action action)
    {
        action();
        return null;
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 3)]
    public void A_one_shot_plays_once_at_half_the_volume_after_its_delay(float delay, int frame)
    {
        using var game = Game();

        Sound.ON(Clip("beep", 0.1f), 0.8f, delay, true);
        game.Step(6);

        var played = Assert.Single(game.Host.Audio.Played);
        Assert.Equal(("beep", 0.4f), (played.Clip, played.Volume));
        // Without a delay the sound plays inside the call, at frame 0. With 0.25 s the queue
        // counts nothing in frame 1, then two eighths, and plays at frame 3.
        Assert.Equal(frame, played.Frame);
    }

    [Fact]
    public void A_delayed_stand_alone_sound_plays_as_a_one_shot()
    {
        using var game = Game();

        // With a delay no object is made, so the call returns null and the sound plays later as a
        // one-shot, at half of 0.6.
        Assert.Null(Sound.ON(Clip("beep", 0.1f), 0.6f, 0.25f, false));
        game.Step(4);

        Assert.Equal(0.3f, Assert.Single(game.Host.Audio.Played).Volume, 5);
    }

    [Fact]
    public void Ten_coin_sounds_within_0_03_s_play_once()
    {
        // The ten calls fall at 0.003 to 0.030 s, so the last comes 0.027 s after the first and is
        // still held back. A further 0.01 s makes the gap about 0.037 s, and the coin plays again.
        using var game = Game(step: 0.003);

        for (int i = 0; i < 10; i++)
        {
            game.Step();
            Sound.Coin();
        }
        Assert.Equal(1, game.Host.Audio.Count("coin"));
        game.Host.StepSeconds(0.01);
        Sound.Coin();

        Assert.Equal(2, game.Host.Audio.Count("coin"));
    }

    [Fact]
    public void A_stand_alone_sound_plays_at_its_source_volume_and_goes_in_the_first_frame_after_its_clip_ended()
    {
        using var game = Game();

        var sound = Sound.ON(Clip("long", 0.3f), 0.2f, 0f, false)!;
        // Kept before the sound is destroyed, so that the object itself can be checked afterwards.
        var go = sound.GameObject;
        // The requested 0.2 does not reach the recorded play, which has the source's own volume of
        // 1.
        Assert.Equal(1f, Assert.Single(game.Host.Audio.Played).Volume);
        // Two frames make 0.25 s, still inside the 0.3 s clip; the third reaches 0.375 s and the
        // object goes.
        game.Step(2);
        Assert.True(go != null);
        game.Step();

        Assert.True(go == null);
    }

    [Fact]
    public void Without_the_application_object_nothing_plays()
    {
        using var game = new FrameworkFixture(withApplication: false);

        Assert.Null(Sound.ON(Clip("beep", 0.1f), 1f, 0f, false));
        Sound.ON(Clip("beep", 0.1f), 1f, 0.1f, true);
        game.Step(3);

        Assert.Empty(game.Host.Audio.Played);
    }

    [Fact]
    public void An_attached_sound_plays_through_the_shortcuts_unless_it_has_its_own_source()
    {
        using var game = Game();
        var shared = Attached(Clip("shared", 0.1f), independence: false, volume: 0.5f, pitch: 1.5f);
        var own = Attached(Clip("own", 1f), independence: true, volume: 0.5f, pitch: 1.5f);

        shared.ON(0f);
        own.ON(0f);
        // The second call comes in the same frame, while the one-second clip has only just
        // started, and must add no second play.
        own.ON(0f);

        Assert.Null(shared.m_audiosource);
        Assert.NotNull(own.m_audiosource);
        // The shared sound goes through the one-shot path: its 0.5 is halved to 0.25 and its pitch
        // of 1.5 is not applied. The one with its own source keeps both settings.
        Assert.Equal(
            [("shared", 0.25f, 1f), ("own", 0.5f, 1.5f)],
            game.Host.Audio.Played.Select(p => (p.Clip, p.Volume, p.Pitch)));
    }

    [Fact]
    public void An_own_source_plays_after_its_delay_and_a_sound_set_to_play_on_awake_plays_at_its_first_run()
    {
        using var game = Game();
        var own = Attached(Clip("own", 0.1f), independence: true);
        new GameObject("Awake").AddComponent(new SoundComponent { clip = Clip("awake", 0.1f), PlayOnAwake = true });

        own.ON(0.25f);
        game.Step(4);

        // The attached sound plays at frame 2, one frame earlier than a queued one-shot with the
        // same 0.25 s delay.
        Assert.Equal([("awake", 1), ("own", 2)], game.Host.Audio.Played.Select(p => (p.Clip, p.Frame)));
    }

    [Fact]
    public void The_application_sound_has_an_audio_source_of_its_own()
    {
        using var game = Game();
        var sound = game.App!.Sound!;

        Assert.Same(sound.GetComponent<AudioSource>(), sound.m_audioSource);
    }
}
