/*
 * Tests the sound bank, a controller whose child objects each hold one named sound.
 * PitchInitialize looks a sound up by name and fills an array with copies of rising pitch, and
 * Pitch plays the copy at a given step. The shared sounds, such as Button and Coin, are static and
 * get filled when the bank first runs, so a frame must pass before they are used.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Tests.Framework.Effects;

public class SoundBankTests
{
    /// <summary>
    /// The child's object name is what the bank searches for, so it is set to the same name as the
    /// clip.
    /// </summary>
    private static SoundControllerBase Bank(params string[] sounds)
    {
        var bank = new GameObject("Sounds").AddComponent<SoundControllerBase>();
        foreach (var name in sounds)
        {
            var clip = new AudioClip(name, new float[4410]);
            GameObject.Create(name, bank.Transform).AddComponent(new SoundComponent { clip = clip, volume = 0.5f });
        }
        return bank;
    }

    [Theory]
    [InlineData(0, 1.0f)]
    [InlineData(1, 1.1f)]
    [InlineData(5, 1.5f)]
    [InlineData(10, 2.0f)]
    [InlineData(20, 2.0f)]
    [InlineData(-3, 1.0f)]
    public void A_step_of_an_11_copy_bank_plays_the_copy_at_that_pitch_clamped_to_the_bank(int index, float pitch)
    {
        using var game = new FrameworkFixture();
        var bank = Bank("Score");
        // A null array asks for the default of 11 copies, each 0.1 higher than the last. Step 5
        // gives 1.5, while 20 is held to index 10, which is 2.0, and -3 to index 0.
        var copies = bank.PitchInitialize(null, "Score");

        SoundControllerBase.Pitch(index, copies, 0f);

        Assert.Equal(11, copies.Length);
        var played = Assert.Single(game.Host.Audio.Played);
        Assert.Equal("Score", played.Clip);
        Assert.Equal(pitch, played.Pitch, 5);
        Assert.Equal(0.5f, played.Volume);
    }

    [Fact]
    public void A_bank_given_an_array_fills_that_many_copies_and_a_missing_sound_leaves_it_empty()
    {
        using var game = new FrameworkFixture();
        var bank = Bank("Draw");

        var draw = bank.PitchInitialize(new SoundComponent?[9], "Draw");
        var missing = bank.PitchInitialize(null, "Nope");
        // Playing from an array of nulls must do nothing, so the single sound counted below comes
        // from draw.
        SoundControllerBase.Pitch(3, missing, 0f);
        SoundControllerBase.Pitch(30, draw, 0f);

        Assert.Equal(9, draw.Length);
        // Nine copies end at index 8, so step 30 plays at 1 + 8 × 0.1 = 1.8.
        Assert.Equal(1.8f, Assert.Single(game.Host.Audio.Played).Pitch, 5);
        Assert.All(missing, Assert.Null);
        // Each slot needs its own component, since one shared object could not hold nine pitches.
        Assert.Equal(9, draw.Distinct().Count());
    }

    [Fact]
    public void The_shared_sounds_are_found_under_their_children_when_the_bank_first_runs()
    {
        using var game = new FrameworkFixture();
        Bank("Button", "Coin");

        Assert.Null(SoundControllerBase.Button);
        game.Step();

        Assert.Equal("Button", SoundControllerBase.Button?.clip?.Name);
        Assert.Equal("Coin", SoundControllerBase.Coin?.clip?.Name);
        // Names without a matching child stay null, so callers have to allow for a missing shared
        // sound.
        Assert.Null(SoundControllerBase.Reload);
        Assert.Null(SoundControllerBase.Shoot);
        SoundControllerBase.Button!.ON(0f);
        Assert.Equal("Button", Assert.Single(game.Host.Audio.Played).Clip);
    }
}
