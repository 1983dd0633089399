/*
 * Follows a score from a cleared line or a single brick to the host that receives it. Score puts a
 * flying point on the canvas, the stage flags and the current turn settle its receiver, and the
 * host's score rises when the point arrives. Most tests therefore choose whose turn it is, create
 * points, step the board past the arrival and compare scores. Others look at the flight itself:
 * its target, its pitch and a flight that takes no time.
 */
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Scenes;
using SoundNames = BrickDuel.Game.Content.Sounds.SoundNames;

namespace BrickDuel.Game.Tests.Board;

public class ScoringTests
{
    // Long enough for any point to cross the screen.
    private const double Arrival = 4.0;

    [Fact]
    public void Each_cleared_brick_is_credited_once_and_only_when_its_point_arrives()
    {
        using var board = new BoardFixture(4, 4);
        board.Play(board.Com);
        board.FillRow(2);

        board.Lines.LineCheck(true, false, 0);
        board.Step();
        // After one step the points are in the air, so a score here would mean credit at the clear
        // instead of at the arrival.
        Assert.Equal(0, board.Com!.Score());
        Assert.Equal(4, board.ScorePoints().Count);

        board.StepSeconds(Arrival);
        Assert.Equal(4, board.Com.Score());
        Assert.Equal(0, board.Player!.Score());
        Assert.Empty(board.ScorePoints());

        // A second full wait would expose a point that credits its host twice.
        board.StepSeconds(Arrival);
        Assert.Equal(4, board.Com.Score());
    }

    [Theory]
    [InlineData(true, false, false, false, "Player")]
    [InlineData(true, false, false, true, "Com")]
    [InlineData(false, true, false, false, "Com")] // failed: the computer takes it even on the player's turn
    [InlineData(false, false, false, true, "Player")] // stopped
    [InlineData(false, false, true, true, "Player")] // cleared
    public void The_receiver_follows_the_stage_and_the_turn(bool isPlay, bool isFailed, bool isClear, bool comTurn, string receiver)
    {
        using var board = new BoardFixture(3, 3);
        board.Play(comTurn ? board.Com : board.Player);
        board.Stage.isPlay = isPlay;
        board.Stage.isFailed = isFailed;
        board.Stage.isClear = isClear;
        var brick = board.Put(1, 1);

        brick.Score(board.PlayerMaterial.Color, 1);
        var point = Assert.Single(board.ScorePoints());
        HostBehaviour expected = receiver == "Com" ? board.Com! : board.Player!;
        Assert.Same(expected, point.Host());
        board.StepSeconds(Arrival);

        Assert.Equal(1, expected.Score());
        Assert.Equal(1, board.Player!.Score() + board.Com!.Score());
    }

    [Fact]
    public void A_point_flies_to_the_receivers_scoreboard()
    {
        using var board = new BoardFixture(3, 3);
        board.Play(board.Player);
        board.Put(0, 0).Score(board.PlayerMaterial.Color, 1);
        var point = board.ScorePoints()[0];
        var target = board.Player!.ScoreBoard()!.GetCenterPosition();

        var last = point.Transform.Position;
        // At most 240 passes, 4 seconds at 60 frames each. The point equals null once it is
        // destroyed, although the variable still refers to it.
        for (int frame = 0; frame < Arrival * 60 && point != null; frame++)
        {
            // Remembered before the step, because the step may destroy the point; the last value
            // is then its place just before it was gone.
            last = point.Transform.Position;
            Assert.Equal(0, board.Player.Score());
            board.Step();
        }

        Assert.True(point == null);
        Assert.True(System.Numerics.Vector3.Distance(last, target) < 0.05f, $"last seen at {last}, target {target}");
        Assert.Equal(1, board.Player.Score());
    }

    [Fact]
    public void Without_a_balance_bar_every_brick_is_worth_one_point_whatever_the_weight()
    {
        using var board = new BoardFixture(4, 4);
        // If this weight of 3 counted, four bricks would give 12 points instead of 4.
        board.Stage.m_PlayerScoreWeight = 3f;
        board.Play(board.Player);
        board.FillColumn(0);

        board.Lines.LineCheck(true, false, 0);
        board.StepSeconds(Arrival);

        Assert.Equal(4, board.Player!.Score());
    }

    [Fact]
    public void Nothing_is_scored_for_no_value()
    {
        using var board = new BoardFixture(3, 3);
        board.Play(board.Player);

        board.Put(0, 0).Score(board.PlayerMaterial.Color, 0);
        board.Put(1, 0).Score(board.PlayerMaterial.Color, -1);

        Assert.Empty(board.ScorePoints());
    }

    [Fact]
    public void The_arrival_note_rises_with_the_length_of_the_flight()
    {
        using var board = new BoardFixture(8, 8);
        board.Play(board.Player);
        var near = board.Put(0, 0);
        var far = board.Put(7, 7);
        near.Score(board.PlayerMaterial.Color, 1);
        far.Score(board.PlayerMaterial.Color, 1);
        var points = board.ScorePoints();
        var pitches = points.ConvertAll(p => p.fPitch);
        string clip = Resources.Load<AudioClip>(SoundNames.Score)!.Name;
        board.Host.Audio.Clear();

        board.StepSeconds(Arrival);

        var played = board.Host.Audio.Played.Where(p => p.Clip == clip).Select(p => p.Pitch).ToList();
        // Turns a flight pitch into that of the copy that is played: steps of 0.1, rounded down
        // and held between 0 and 10. A pitch of 1.15 gives step 1 and plays at 1.1; one of 2.3 is
        // held at step 10 and plays at 2.0.
        var expected = pitches.ConvertAll(p => 1f + 0.1f * Math.Clamp((int)((p - 1f) / 0.1f), 0, 10));
        // Both lists are sorted because the notes sound in order of arrival, which need not match
        // the order of the points.
        expected.Sort();
        played.Sort();
        Assert.Equal(2, played.Count);
        Assert.Equal(expected[0], played[0], 3);
        Assert.Equal(expected[1], played[1], 3);
        Assert.True(pitches[1] > pitches[0]);
    }

    // flight distance, seconds per unit, arrival pitch: the flight time times 1.15, never below 1
    [Theory]
    [InlineData(2f, 1f, 2.3f)]
    [InlineData(1f, 1f, 1.15f)]
    [InlineData(4f, 0.5f, 2.3f)]
    [InlineData(0.5f, 1f, 1f)]
    public void The_arrival_pitch_is_the_flight_time_times_1_15_and_never_below_1(float distance, float weight, float pitch)
    {
        using var board = new BoardFixture(3, 3);
        board.Play(board.Player);
        board.Put(0, 0).Score(board.PlayerMaterial.Color, 1);
        var point = board.ScorePoints()[0];
        point.m_TransitWeight = weight;

        // Called directly with a target measured from the point's own position, so the distance is
        // known: 2 units at 1 second each take 2 seconds, and 2 * 1.15 = 2.3. Half a unit would
        // give 0.575 and is raised to 1.
        point.funcScoreTranslate(point.Transform.Position + new System.Numerics.Vector3(distance, 0, 0), null);

        Assert.Equal(pitch, point.fPitch, 3);
    }

    [Fact]
    public void A_flight_of_no_time_delivers_at_once()
    {
        using var board = new BoardFixture(3, 3);
        board.Play(board.Player);
        var point = LibraryBase.Create(ScorePointTemplate.PATH, MainUI.Canvas!.Transform)!.GetComponent<ScorePointBehaviour>()!;
        point.Score(board.Player);
        // Zero seconds per unit makes the flight last no time whatever the distance, so one step
        // has to be enough for delivery and removal.
        point.m_TransitWeight = 0f;

        point.funcScoreTranslate(point.Transform.Position + new System.Numerics.Vector3(3, 0, 0), null);
        board.Step();

        Assert.Equal(1, board.Player!.Score());
        Assert.True(point == null);
    }

    [Fact]
    public void Without_a_turn_controller_a_cleared_line_yields_no_points()
    {
        using var board = new BoardFixture(4, 4, withTurns: false);
        // The flag is set directly, so that the missing turn controller, and not a stopped stage,
        // is what the test looks at.
        board.Stage.isPlay = true;
        board.FillRow(0);

        // The line itself still clears and is counted; it is the points that are left out.
        Assert.Equal(1, board.Lines.LineCheck(true, false, 0));

        Assert.Empty(board.ScorePoints());
    }
}
