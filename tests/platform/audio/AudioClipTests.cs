/*
 * Checks the ways a clip can get its samples, from a running task, a function or a failed task,
 * and that reading them waits, computes once or throws.
 */
using BrickDuel.Platform.Audio;

namespace BrickDuel.Platform.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_clip_still_being_made_waits_for_its_samples_at_the_first_look()
    {
        var samples = new TaskCompletionSource<float[]>();
        var clip = new AudioClip("music", samples.Task, 100);

        Assert.Equal(("music", 100, false), (clip.Name, clip.SampleRate, clip.IsReady));
        // The read blocks until the samples exist, so it runs on another thread while this one
        // supplies them.
        var looking = Task.Run(() => clip.Length);
        Assert.False(looking.Wait(50)); // nothing to look at yet
        samples.SetResult(new float[250]);

        // 250 samples at 100 a second last 2.5 s.
        Assert.Equal(2.5f, looking.Result);
        Assert.True(clip.IsReady);
        Assert.Same(samples.Task.Result, clip.Samples);
    }

    [Fact]
    public void A_clip_made_when_wanted_is_made_once_at_the_first_look()
    {
        int made = 0;
        var clip = new AudioClip("click", () => { made++; return new float[441]; });

        Assert.Equal((0, false), (made, clip.IsReady));
        // 441 samples give 0.01 s, so the rate used when none is passed is 44100.
        Assert.Equal(0.01f, clip.Length);
        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal((1, true), (made, clip.IsReady));
    }

    [Fact]
    public void A_clip_whose_making_failed_says_why_when_its_samples_are_wanted()
    {
        var clip = new AudioClip("broken", Task.FromException<float[]>(new InvalidOperationException("no synth")));

        // A failed task has completed, yet the clip does not count as ready.
        Assert.False(clip.IsReady);
        Assert.Equal("no synth", Assert.Throws<InvalidOperationException>(() => clip.Samples).Message);
    }
}
