namespace BrickDuel.Desktop.Tests.Support;

/// <summary>What <see cref="FakeSoundOutput"/> knows of one of its voices.</summary>
internal sealed class FakeVoice(string clip, int aliasOf)
{
    public string Clip { get; } = clip;

    /// <summary>The sound whose samples it shares; 0 for a loaded sound.</summary>
    public int AliasOf { get; } = aliasOf;

    public bool Playing;
    public int Starts;
    public float Volume = 1;
    public float Pitch = 1;
    public bool Unloaded;
}
