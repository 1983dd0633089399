/*
 * Checks which copy of a sound SoundController plays for a step number and at what pitch. The
 * tests use a 1 by 1 board, whose host records what is played once the board is stepped. The banks
 * are static members of SoundController, so adding another controller can change what later calls
 * play.
 */
using BrickDuel.Game.Board;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Scenes;
using SoundNames = BrickDuel.Game.Content.Sounds.SoundNames;

namespace BrickDuel.Game.Tests.Board;

public class SoundBankTests
{
    /// <summary>
    /// Each copy is 0.1 higher than the one before, starting at 1.0. Draw has 9 copies, so step 12
    /// is held at index 8 and sounds at 1.8; the other two banks have 11 and end at 2.0.
    /// </summary>
    public static TheoryData<string, int, float> Steps => new()
    {
        { "Draw", 0, 1.0f },
        { "Draw", 3, 1.3f },
        { "Draw", 12, 1.8f },
        { "Draw", -1, 1.0f },
        { "Score", 1, 1.1f },
        { "Score", 20, 2.0f },
        { "DrawRelease", 10, 2.0f },
        { "DrawRelease", -5, 1.0f },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_outside_a_bank_plays_its_first_or_last_copy(string bank, int step, float pitch)
    {
        using var board = new BoardFixture(1, 1);
        board.Host.Audio.Clear();

        switch (bank)
        {
            case "Draw": SoundController.Draw(step); break;
            case "Score": SoundController.Score(step); break;
            default: SoundController.DrawRelease(0f, step); break;
        }
        board.Step();

        var played = Assert.Single(board.Host.Audio.Played);
        Assert.Equal(pitch, played.Pitch, 3);
    }

    [Fact]
    public void The_banks_hold_their_copies_and_the_single_sounds_are_found()
    {
        using var board = new BoardFixture(1, 1);

        Assert.Equal(11, SoundController.m_Score.Length);
        Assert.Equal(11, SoundController.m_DrawRelease.Length);
        Assert.Equal(9, SoundController.m_Draw.Length);
        Assert.All(SoundController.m_Draw, copy => Assert.NotNull(copy));
        Assert.NotNull(SoundController.Cross);
        Assert.NotNull(SoundController.Drop);
        Assert.NotNull(BrickDuel.Game.Framework.SoundControllerBase.Button);
    }

    [Fact]
    public void A_delayed_release_note_waits_for_its_delay()
    {
        using var board = new BoardFixture(1, 1);
        string clip = Resources.Load<AudioClip>(SoundNames.DrawRelease)!.Name;
        board.Host.Audio.Clear();

        SoundController.DrawRelease(0.2f, 2);
        // The first wait ends at 0.15 seconds, short of the 0.2 asked for, and the second at 0.25,
        // just past it.
        board.StepSeconds(0.15);
        Assert.Equal(0, board.Host.Audio.Count(clip));
        board.StepSeconds(0.1);

        var played = Assert.Single(board.Host.Audio.Played);
        Assert.Equal(1.2f, played.Pitch, 3);
    }

    [Fact]
    public void A_bank_without_its_sound_stays_silent()
    {
        using var board = new BoardFixture(1, 1);
        // This controller has no sounds and takes over the static members, which is why Cross is
        // null below. It is stepped before the log is cleared.
        new Platform.Objects.GameObject("Bare bank").AddComponent<SoundController>();
        board.Step();
        board.Host.Audio.Clear();

        SoundController.Score(2);
        SoundController.Cross?.ON(0f);
        board.Step();

        Assert.Null(SoundController.Cross);
        Assert.Empty(board.Host.Audio.Played);
    }
}
