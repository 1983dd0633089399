namespace BrickDuel.Platform.Audio;

/// <summary>A sound as mono PCM samples from −1 to 1, made by code.</summary>
public sealed class AudioClip
{
    private static int s_nextId;

    private readonly Task<float[]>? _making;
    private readonly Lazy<float[]>? _makeWhenWanted;
    private float[]? _samples;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        _samples = samples;
    }

    /// <summary>
    /// A clip whose samples are still being made (on another thread): the clip can be handed
    /// round at once, and the first look at its samples waits for them.
    /// </summary>
    public AudioClip(string name, Task<float[]> samples, int sampleRate = 44100)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        _making = samples;
    }

    /// <summary>A clip whose samples are made the first time they are wanted, on the thread that wants them.</summary>
    public AudioClip(string name, Func<float[]> makeSamples, int sampleRate = 44100)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(makeSamples);
        _makeWhenWanted = new Lazy<float[]>(makeSamples, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    private AudioClip(string name, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref s_nextId);
    }

    public int Id { get; }
    public string Name { get; }

    /// <summary>The samples; for a clip still being made, this waits until they are done.</summary>
    public float[] Samples => _samples ??= _making?.GetAwaiter().GetResult() ?? _makeWhenWanted!.Value;

    /// <summary>Whether the samples are there, so that looking at them does not wait.</summary>
    public bool IsReady => _samples is not null || (_making?.IsCompletedSuccessfully ?? _makeWhenWanted!.IsValueCreated);

    public int SampleRate { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
