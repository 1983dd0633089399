using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

/// <summary>
/// A scene's sound bank: the shared sounds found under its children "Button", "Coin", "Reload"
/// and "Shoot" when it first runs, and banks of pitched copies of a sound.
/// </summary>
public class SoundControllerBase : Behaviour
{
    public static SoundComponent? Button, Coin, Reload, Shoot;

    /// <summary>Copies in a bank made from an empty array.</summary>
    public const int PITCH_COUNT = 11;

    protected override void Start()
    {
        Button = Find("Button");
        Coin = Find("Coin");
        Reload = Find("Reload");
        Shoot = Find("Shoot");
    }

    /// <summary>
    /// Fills the array (a new one of 11 when given none or an empty one) with copies of the sound
    /// under the child of that name, copy i at pitch 1 + 0.1 × i, each on its own audio source.
    /// Without that sound the array stays as it was.
    /// </summary>
    public SoundComponent?[] PitchInitialize(SoundComponent?[]? array, string name)
    {
        if (array is null || array.Length == 0) array = new SoundComponent?[PITCH_COUNT];
        var sample = Find(name);
        if (sample is null) return array;
        for (int i = 0; i < array.Length; i++)
        {
            var copy = GameObject.Create(name + " " + i, sample.Transform).AddComponent<SoundComponent>();
            copy.clip = sample.clip;
            copy.volume = sample.volume;
            copy.pitch = 1f + 0.1f * i;
            copy.independence = true;
            array[i] = copy;
        }
        return array;
    }

    /// <summary>Plays the copy at the index, clamped to the bank: below 1 the first, past the end the last.</summary>
    public static void Pitch(int index, SoundComponent?[]? array, float delay)
    {
        if (array is null || array.Length == 0) return;
        int i = index < 1 ? 0 : Math.Min(index, array.Length - 1);
        array[i]?.ON(delay);
    }

    private SoundComponent? Find(string name)
    {
        var child = Transform.Find(name);
        return child == null ? null : child.GetComponentInChildren<SoundComponent>(true);
    }
}
