/*
 * Checks the opponent search that can run before a level: how long it lasts, which identity it
 * settles on, and when it is left out. A search is opened through StageFixture with search: true,
 * and the helper Search then overwrites the drawn fDelay to make the timing predictable. While
 * ViewMatching is open no opening turn is queued; the turn appears once the view has closed.
 * MatchSearching supplies the changing name and flag, and the stage's own labels and
 * HostController must agree with it at the end.
 */
using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Services;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Tests.Matching;

public class MatchSearchTests
{
    /// <summary>
    /// One simulated frame, used as the tolerance because a change can only be seen after a whole
    /// step.
    /// </summary>
    private const float Frame = 1 / 60f;

    // A stage fixture whose identities have a flag for every country, so that flags can be told apart.
    internal static StageFixture WithFlags()
    {
        var game = new StageFixture();
        // The manager comes into being while the host steps, so its flag list cannot be replaced
        // before this wait is over.
        Assert.True(game.Game.Host.StepUntil(() => IoGameManager.Instance != null));
        var flags = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var country in IoGameManager.CountryNames!)
            flags[country] = new Sprite(new Texture2D(3, 2, country), new Rect(0, 0, 3, 2), new Vector2(0.5f, 0.5f), name: country);
        IoGameManager.Instance!.flagList = flags;
        return game;
    }

    /// <summary>
    /// Opens Stage04 with a search and replaces its random duration by the given one, before the
    /// countdown has got far.
    /// </summary>
    private static ViewMatching Search(StageFixture game, float delay)
    {
        game.Open("Stage04", search: true);
        var view = ViewMatching.This;
        Assert.NotNull(view);
        view!.fDelay = delay;
        return view;
    }

    [Fact]
    public void Drawn_as_1_65_s_the_search_finds_its_opponent_after_0_65_s_and_closes_1_s_later()
    {
        using var game = new StageFixture();
        var view = Search(game, 1.65f);
        Assert.True(view.m_searching!.ActiveSelf);
        Assert.False(view.m_found!.ActiveSelf);
        // The level waits for the search.
        Assert.Null(game.Queued(game.Turns.funcNextTurn));

        float found = game.SecondsUntil(() => view.m_found.ActiveSelf);
        // Being found takes up the last second of the delay: 1.65 - 1 = 0.65 s of searching.
        Assert.InRange(found, 0.65f - Frame, 0.65f + Frame);
        Assert.False(view.m_searching.ActiveSelf);
        // With the searcher disabled the identity stops changing, so what is shown now is what the
        // level gets.
        Assert.False(view.m_matchsearching!.Enabled);
        Assert.Null(game.Queued(game.Turns.funcNextTurn));

        float closed = game.SecondsUntil(() => !ViewMatching.Is());
        Assert.InRange(closed, 1f - Frame, 1f + Frame);
        var opening = game.Queued(game.Turns.funcNextTurn);
        Assert.NotNull(opening);
        // The opening delay starts only when the search closes, so it is still complete to within
        // a frame.
        Assert.InRange(opening.delay, GenericStageBehaviour.OPENING_DELAY - Frame, GenericStageBehaviour.OPENING_DELAY);
    }

    [Fact]
    public void The_search_lasts_between_1_65_and_3_s()
    {
        using var game = new StageFixture();
        for (int seed = 1; seed <= 6; seed++)
        {
            // Seeding comes before Open because the duration is drawn while the view opens; fixed
            // seeds make the six draws repeatable.
            RandomSource.InitState(seed);
            game.Open("Stage04", search: true);
            // The lower bound gives way by a frame because the delay may already have been counted
            // down once.
            Assert.InRange(ViewMatching.This!.fDelay, ViewMatching.MIN_DELAY - Frame, ViewMatching.MAX_DELAY);
            game.Close();
            // The search view is closed separately from the stage, and the step after it lets the
            // removal finish before the next round opens a new one.
            ViewMatching.OFF();
            game.Game.Step();
        }
    }

    [Fact]
    public void The_opponent_of_the_level_is_the_last_name_and_flag_the_search_showed()
    {
        using var game = WithFlags();
        var view = Search(game, 3f);
        var searcher = view.m_matchsearching!;

        var names = new HashSet<string>();
        var shown = new HashSet<Sprite>();
        var stageCom = game.Turns.Com()!;
        // Samples the identity once a frame; the sets drop the repeats, so their sizes count
        // different names and flags.
        while (!view.m_found!.ActiveSelf)
        {
            names.Add(searcher.GetHostName()!);
            shown.Add(searcher.GetFlagSprite()!);
            // The stage behind the search card shows the same identity, not another.
            Assert.Equal(searcher.GetHostName(), stageCom.HostName()!.GetName());
            Assert.Same(searcher.GetFlagSprite(), stageCom.Flag()!.GetSprite());
            game.Game.Step();
        }
        // About 2 s of flicker, a new identity every 0.15 to 0.35 s.
        Assert.InRange(names.Count, 5, 15);
        // Two seconds at 0.35 to 0.15 s per identity give about 6 to 13 changes. Flags get a lower
        // bound than names because two draws can give the same country.
        Assert.True(shown.Count >= 3);

        string name = searcher.GetHostName()!;
        var flag = searcher.GetFlagSprite();
        Assert.NotNull(flag);
        // Found, the search holds still until it closes.
        while (ViewMatching.Is())
        {
            Assert.Equal(name, searcher.GetHostName());
            Assert.Same(flag, searcher.GetFlagSprite());
            game.Game.Step();
        }

        var com = game.Turns.Com()!;
        Assert.Equal(name, com.HostName()!.GetName());
        Assert.Same(flag, com.Flag()!.GetSprite());
        var hosts = BrickDuel.Game.Turns.HostController.This!;
        // HostController is asked as well as the label, since a rematch is checked against its
        // answer.
        Assert.Equal(name, hosts.GetComHostName());
    }

    [Fact]
    public void A_long_name_shows_cut_on_the_scoreboard_and_stays_whole_underneath()
    {
        using var game = new StageFixture();
        var view = Search(game, 1.65f);
        // Puts in a name of 12 characters by hand; the searcher is then disabled so that no later
        // draw replaces it.
        view.m_matchsearching!.m_randomhostnamebehaviour!.Set("Marmalade77x", true);
        view.m_matchsearching.Enabled = false;

        game.SecondsUntil(() => !ViewMatching.Is());

        var label = game.Turns.Com()!.HostName()!;
        Assert.Equal("Marmalade77x", label.GetName());
        // The shown text keeps ten characters and adds two dots, while GetName still answers all
        // twelve.
        Assert.Equal("Marmalade7..", label.GetValue());
    }

    [Fact]
    public void A_rematch_opens_no_search_and_the_level_opens_at_once()
    {
        using var game = new StageFixture();
        Assert.True(game.Game.Host.StepUntil(() => InterfaceEventListener.This != null));
        InterfaceEventListener.Rematch(true);

        // A search is asked for on purpose: the rematch mark has to win over it.
        game.Open("Stage04", search: true);

        Assert.False(ViewMatching.Is());
        Assert.NotNull(game.Queued(game.Turns.funcNextTurn));
        // Opening the level uses the mark up, so it counts for one opening only.
        Assert.False(InterfaceEventListener.IsRematch());
    }

    [Fact]
    public void The_tutorial_opens_no_search()
    {
        using var game = new StageFixture();

        game.Open("Tutorial01", search: true);

        Assert.False(ViewMatching.Is());
        Assert.NotNull(game.Queued(game.Turns.funcNextTurn));
    }

    [Fact]
    public void A_searcher_without_name_or_flag_answers_nothing()
    {
        using var game = new StageFixture();
        // A bare component has no name or flag part attached, so Refresh and both getters have to
        // cope with missing parts.
        var searcher = new GameObject("Searcher").AddComponent<MatchSearching>();

        searcher.Refresh();

        Assert.Null(searcher.GetHostName());
        Assert.Null(searcher.GetFlagSprite());
    }
}
