/*
 * Ends a level twice within one fixture and checks that the second result is shown by the same
 * view object, with nothing left over from the first. Playing opens the stage, End sets the scores
 * and waits for a result view, and Title reads its heading. References taken at the first showing
 * are kept and checked again at the second, which is how a leftover state would be noticed. One
 * test covers the failed view after a retry, the other the clear view across two levels.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Services;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Metagame;

/// <summary>
/// The result views are kept by the stage's pools: a view that goes returns as it was made, and the
/// next result opens the same copy again as a new view would be.
/// </summary>
public class ResultViewReuseTests
{
    private static StageFixture Playing(string scene, int level)
    {
        var game = new StageFixture(realResults: true);
        game.Open(scene, level);
        Assert.True(game.Game.Host.StepUntil(() => game.Stage.IsPlay(), 3));
        return game;
    }

    /// <summary>
    /// Score adds to what the host already has, so the values are exact only on a stage that has
    /// just started. The extra second lets the opened view settle before it is read.
    /// </summary>
    private static void End(StageFixture game, int player, int com)
    {
        game.Turns.Player()!.Score(player);
        game.Turns.Com()!.Score(com);
        game.Turns.LevelComplete();
        Assert.True(game.Game.Host.StepUntil(() => ViewClear.This != null || ViewFailed.This != null, 12), "no result view opened");
        game.Game.Host.StepSeconds(1);
    }

    /// <summary>
    /// Gives null when the heading or its text is missing, so the comparison fails instead of the
    /// lookup throwing.
    /// </summary>
    private static string? Title(BrickDuel.Platform.Objects.Behaviour view) =>
        view.GetComponentInChildren<ResultLevelBehaviour>()?.m_text?.Value;

    [Fact]
    public void A_failed_view_closed_by_its_retry_opens_again_as_new_at_the_next_failure()
    {
        using var game = Playing("Stage02", 1);
        var host = game.Game.Host;
        End(game, 3, 9);
        var view = ViewFailed.This!;
        Assert.True(view.GameObject.IsReusable);
        var retry = view.GetComponentInChildren<ButtonRestart>()!;
        retry.Click();
        Assert.False(retry.m_button!.Interactable);

        // Back in its pool while the stage opens again.
        Assert.True(host.StepUntil(() => ViewFailed.This == null && ObjectManager.IdleCount(ViewFailed.TEMPLATE) == 1, 2));
        // The retry may pass through the matching view or go straight into play, and both count as
        // under way.
        Assert.True(host.StepUntil(() => ViewMatching.This != null || GenericStageBehaviour.Generic?.IsPlay() == true, 5));
        // The smallest positive float cuts the matching wait to practically nothing.
        if (ViewMatching.This is { } matching) matching.fDelay = float.Epsilon;
        Assert.True(host.StepUntil(() => GenericStageBehaviour.Generic?.IsPlay() == true, 10), "the retry never started");
        End(game, 4, 12);

        // The press had disabled this button, so the checks below on the same object show that the
        // state was put back.
        Assert.Same(view, ViewFailed.This);
        Assert.True(retry.Enabled);
        Assert.True(retry.m_button!.Interactable);
        // Passing true takes in inactive children too. A material still set here would be one left
        // from the spent button.
        Assert.All(retry.GetComponentsInChildren<Graphic>(true), g => Assert.Null(g.Material));
        var card = view.GetComponentInChildren<ResultScoreBehaviour>()!;
        Assert.Equal("4", card.m_player_score!.GetValue());
        Assert.Equal("12", card.m_com_score!.GetValue());
        Assert.Equal("LEVEL 02", Title(view));
        // Delegates are equal when target and method match, so this counts the messages for this
        // very view. None would leave the view standing; two would mean the one from the first
        // showing had survived.
        Assert.Equal(1, game.Queue.Messages.Count(m => m.CallBack == (Callback)view.funcContinue));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public void The_clear_view_kept_from_one_level_names_the_next_one()
    {
        using var game = Playing("Stage02", 1);
        var host = game.Game.Host;
        End(game, 9, 3);
        var view = ViewClear.This!;
        Assert.Equal("LEVEL 02 CLEAR", Title(view));
        // Nothing is pressed: the clear view goes by itself, and the stage is closed only after
        // the map is back.
        Assert.True(host.StepUntil(() => ViewMain.Is() && ViewClear.This == null, 5), "the map never came back");
        game.Close();

        // Level indexes count from 0, so 6 must read LEVEL 07; a heading kept from the first
        // showing would still say 02.
        game.Open("Stage02", 6);
        Assert.True(host.StepUntil(() => game.Stage.IsPlay(), 3));
        End(game, 20, 3);
        Assert.Same(view, ViewClear.This);
        Assert.Equal("LEVEL 07 CLEAR", Title(view));
        Assert.Equal("20", view.GetComponentInChildren<ResultScoreBehaviour>()!.m_player_score!.GetValue());
        Assert.Empty(host.Faults);
    }
}
