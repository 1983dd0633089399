namespace BrickDuel.Game.Content.Sounds.Synth;

/// <summary>White noise from a fixed seed, so that every run makes the same sounds.</summary>
public sealed class NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next sample, uniform between −1 and 1.</summary>
    public float Next()
    {
        // xorshift32: tiny, fast and plenty random for the ear.
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / (float)(1 << 23) - 1f;
    }

    /// <summary>The next <paramref name="count"/> samples.</summary>
    public float[] Fill(int count)
    {
        var samples = new float[count];
        for (int i = 0; i < count; i++) samples[i] = Next();
        return samples;
    }
}
