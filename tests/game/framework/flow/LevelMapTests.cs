/*
 * Drives the level map behind the booted main screen and checks which markers it builds, which of
 * them has the focus and how the list scrolls. BackAfterClear replays the return from a won stage:
 * it takes the map down, moves the stage index on, sets the LEVEL_CLEAR memo and loads the map
 * again. A map that comes up with the memo present starts on the cleared level and scrolls;
 * without it, the map rests on the current level at once.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Framework.Module._Main;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.UI;
using Marker = BrickDuel.Game.Framework.Module._LevelMap.LevelBehaviour;

namespace BrickDuel.Game.Tests.Framework.Flow;

public class LevelMapTests
{
    /// <summary>
    /// Returned in sibling order and not sorted, because the tests also check the drawing order.
    /// </summary>
    private static List<Marker> Markers()
    {
        var list = LevelMap.This!.m_gridbehaviour!.Transform;
        var markers = new List<Marker>();
        foreach (var child in list.Children) markers.Add(child.GetComponent<Marker>()!);
        return markers;
    }

    private static float Y(Marker marker) => ((RectTransform)marker.Transform).AnchoredPosition.Y;

    private static float ListY() => ((RectTransform)LevelMap.This!.m_gridbehaviour!.Transform).AnchoredPosition.Y;

    // Back on the main screen after the level of that index was cleared, as the clear view brings it.
    private static void BackAfterClear(GameFixture game, int clearedIndex)
    {
        ViewMain.OFF();
        LibraryBase.UnloadScene((int)SceneLevel.LevelMap, null, null, null);
        // Both must be gone first, or the wait at the end would be met at once by the old map and
        // view.
        Assert.True(game.Host.StepUntil(() => LevelMap.This == null && !ViewMain.Is(), 2));
        GameBehaviour.stageIndex = clearedIndex;
        // Moves from the cleared level to the one after it: cleared index 4 leaves level 5 as the
        // previous marker and level 6 as the current one.
        GameBehaviour.NextStageIndex();
        // The memo has to be there before the map loads, since it decides where the list starts.
        Memorize.Set(GenericStageBehaviour.LEVEL_CLEAR, null, false);
        LibraryBase.LoadScene((int)SceneLevel.LevelMap, (w, l) => ViewMain.ON(), null, null);
        Assert.True(game.Host.StepUntil(() => LevelMap.This != null && ViewMain.Is(), 2));
    }

    [Fact]
    public void The_map_shows_the_level_before_the_current_one_and_four_after_beneath_each_other()
    {
        using var game = Flow.MainScreen();
        BackAfterClear(game, 6);
        // With the memo removed and the map rebuilt through the main view, no scroll is pending
        // and the resting layout can be measured.
        Memorize.Remove(GenericStageBehaviour.LEVEL_CLEAR);
        ViewMain.OFF();
        LibraryBase.UnloadScene((int)SceneLevel.LevelMap, null, null, null);
        Assert.True(game.Host.StepUntil(() => LevelMap.This == null, 2));
        ViewMain.ON();
        Assert.True(game.Host.StepUntil(() => LevelMap.This != null, 2));

        var markers = Markers();
        // Later levels come first among the siblings, so each is drawn beneath the one before.
        Assert.Equal([12, 11, 10, 9, 8, 7], markers.Select(m => m.nLevel));
        // Markers stand 512 apart and rise with the level: current level 8 lies at -448, level 12
        // at 2048 - 448 = 1600 and level 7 at -960.
        Assert.Equal([2048f - 448f, 1536f - 448f, 1024f - 448f, 512f - 448f, -448f, -960f], markers.Select(Y));
        Assert.Equal(8, LevelMap.This!.current_level!.nLevel);
        Assert.Equal(7, LevelMap.This.previous_level!.nLevel);
        Assert.True(LevelMap.This.current_level.IsFocus());
        Assert.Equal(1, markers.Count(m => m.IsFocus()));
        Assert.All(markers, m => Assert.False(m.m_veryhard!.ActiveSelf));
        Assert.Equal(0f, ListY());
        Assert.False(LevelMap.IsAction());
    }

    [Fact]
    public void The_first_level_has_no_marker_before_it()
    {
        using var game = Flow.MainScreen();

        // Without stored preferences the index is 0, so level 1 is current and only the four after
        // it join it.
        Assert.Equal([5, 4, 3, 2, 1], Markers().Select(m => m.nLevel));
        Assert.Null(LevelMap.This!.previous_level);
        Assert.True(LevelMap.This.current_level!.IsFocus());
    }

    [Fact]
    public void After_a_cleared_level_the_map_starts_on_it_and_scrolls_on_to_the_next()
    {
        using var game = Flow.MainScreen();
        BackAfterClear(game, 4);
        var map = LevelMap.This!;

        Assert.Equal(5, map.previous_level!.nLevel);
        Assert.Equal(6, map.current_level!.nLevel);
        Assert.True(map.previous_level.IsFocus());
        Assert.False(map.current_level.IsFocus());
        // The list starts one SPACING away from its resting place at 0, and the focus is still on
        // the cleared level.
        Assert.Equal(LevelMap.SPACING, ListY());
        Assert.True(LevelMap.IsAction());

        // Stops 0.05 s short of the delay to show that nothing moves early; the next 0.1 s ends
        // 0.05 s into the scroll.
        game.Host.StepSeconds(LevelMap.TRANSLATE_DELAY - 0.05f);
        Assert.Equal(LevelMap.SPACING, ListY());
        game.Host.StepSeconds(0.1f);
        Assert.False(map.previous_level.IsFocus());
        Assert.InRange(ListY(), 1f, LevelMap.SPACING - 1f);
        // The memo outlives the start of the scroll and is dropped only by its end, as checked
        // below.
        Assert.True(Memorize.Is(GenericStageBehaviour.LEVEL_CLEAR));

        // With the 0.05 s already scrolled, this runs just past the end of the movement.
        game.Host.StepSeconds(LevelMap.TRANSLATE_TIME);
        Assert.Equal(0f, ListY());
        Assert.True(map.current_level.IsFocus());
        Assert.False(LevelMap.IsAction());
        Assert.False(Memorize.Is(GenericStageBehaviour.LEVEL_CLEAR));
        // Every fifth level keeps the ordinary start label too.
        Assert.True(ButtonStart.This!.m_normal_level!.ActiveSelf);
        Assert.False(ButtonStart.This.m_veryhard_level!.ActiveSelf);
    }

    [Fact]
    public void The_loading_view_queues_the_scroll_when_it_goes()
    {
        using var game = Flow.MainScreen();
        Assert.False(LevelMap.IsAction());
        ViewLoading.ON();
        game.Step();

        ViewLoading.OFF();
        // One frame after the view goes is enough for the scroll to count as pending, even though
        // no level was cleared here.
        game.Step();

        Assert.True(LevelMap.IsAction());
        Assert.True(ViewMain.Is());
    }
}
