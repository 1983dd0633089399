/*
 * Plays one seeded level twice with autoplay on, once in steady sixtieths of a second and once in
 * uneven frames, and requires the same opponent, the same boards in the same order and the same
 * scores. Play takes a fresh stage through loading, matching and the level, and returns what it
 * saw as a Run. Board turns the grid into a string, so that two runs can be compared move by move.
 */
using System.Text;
using BrickDuel.Game.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using Xunit.Abstractions;

namespace BrickDuel.Game.Tests.E2e;

/// <summary>A seeded run is the same game on any machine: how the frames happen to be paced must not matter.</summary>
public class SeededRunTests(ITestOutputHelper output)
{
    // Frame lengths a loaded machine might give, repeated: smooth, dropped frames, fast frames, a hitch.
    private static readonly double[] Ragged = [1 / 60.0, 1 / 30.0, 1 / 144.0, 1 / 60.0, 0.05, 1 / 90.0, 1 / 20.0, 1 / 120.0];

    [Fact]
    public void A_seeded_level_plays_move_for_move_the_same_under_two_frame_pacings()
    {
        var smooth = Play(seed: 4, steps: [1 / 60.0]);
        var ragged = Play(seed: 4, steps: Ragged);

        output.WriteLine($"{smooth.Opponent} / {ragged.Opponent}; {smooth.Boards.Count} / {ragged.Boards.Count} boards");
        // Without this, two runs that recorded next to nothing would agree and the test would
        // prove little.
        Assert.True(smooth.Boards.Count > 4, "the level hardly moved");
        Assert.Equal(smooth.Opponent, ragged.Opponent);
        // Stops at the shorter run, so a failure shows the first boards that differ; the count
        // check below then catches a run that merely has more of them.
        for (int i = 0; i < Math.Min(smooth.Boards.Count, ragged.Boards.Count); i++)
            Assert.True(smooth.Boards[i] == ragged.Boards[i], $"move {i} differs:\n{smooth.Boards[i]}\nagainst\n{ragged.Boards[i]}");
        Assert.Equal(smooth.Boards.Count, ragged.Boards.Count);
        Assert.Equal(smooth.Scores, ragged.Scores);
    }

    private sealed record Run(string? Opponent, List<string> Boards, (int, int) Scores);

    private static Run Play(int seed, double[] steps)
    {
        using var stage = new StageFixture(autoplay: true);
        // Seeded after the fixture is built and before the stage is requested, so random draws
        // made during construction cannot shift the level's sequence.
        RandomSource.InitState(seed);
        var clock = stage.Game.Host.Clock;
        int frame = 0;
        void Step()
        {
            clock.SetNextStep(steps[frame++ % steps.Length]);
            stage.Game.Step();
        }

        Assert.True(DeveloperStageLoaderRequest("Stage04"));
        while (GenericStageBehaviour.Generic == null) Step();
        // One more frame before the view is polled: the next loop ends at once when no matching
        // view is open.
        Step();
        while (ViewMatching.Is()) Step();
        string? opponent = stage.Turns.Com()?.HostName()?.GetName();

        var boards = new List<string>();
        double elapsed = 0;
        // The limit is 600 seconds of game time summed from the steps, not real time; a stuck
        // level leaves the loop and fails the check below.
        while (!stage.Stage.IsComplete() && elapsed < 600)
        {
            Step();
            // Step has already advanced frame, so frame - 1 is the step just played.
            elapsed += steps[(frame - 1) % steps.Length];
            string board = Board(stage);
            // Records a board only when it changes, because the two pacings spend different
            // numbers of frames on the same position.
            if (boards.Count == 0 || boards[^1] != board) boards.Add(board);
        }
        Assert.True(stage.Stage.IsComplete(), "the level never ended");
        return new Run(opponent, boards, (stage.Turns.Player()!.Score(), stage.Turns.Com()!.Score()));
    }

    private static bool DeveloperStageLoaderRequest(string scene) => BrickDuel.Game.Content.Stages.DeveloperStageLoader.Request(scene);

    // One letter a cell: the player's brick, the computer's, another brick, or empty.
    private static string Board(StageFixture stage)
    {
        var player = stage.Turns.Player()?.m_block_material;
        var com = stage.Turns.Com()?.m_block_material;
        var text = new StringBuilder();
        foreach (var cell in stage.Grid.GetGrids())
        {
            var brick = cell?.Brick();
            var material = brick?.Renderer()?.Material;
            // The missing brick is tested first: its material is null and would otherwise match a
            // player whose material is null.
            text.Append(brick == null ? '.' : ReferenceEquals(material, player) ? 'P' : ReferenceEquals(material, com) ? 'C' : 'o');
        }
        return text.ToString();
    }
}
