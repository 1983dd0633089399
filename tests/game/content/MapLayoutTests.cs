using System.Numerics;
using BrickDuel.Game.Content.Map;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.Framework.Interface;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Content;

// On the main screen the map's markers keep clear of the interface over it: the level before
// (with its star) and the current one of the start button and the level pill, the next one of the
// title, the name field and the wallet; those further ahead are out of the map's window. After a
// clear the list starts one step up, so these places also hold the cleared level and the current one
// while it scrolls.
public class MapLayoutTests
{
    [Theory]
    [InlineData(0, false)]   // the tutorial's tag under the first marker
    [InlineData(1, false)]   // the tutorial's tag on the level before
    [InlineData(2, false)]
    [InlineData(9, false)]   // a very hard level ahead
    [InlineData(28, false)]
    [InlineData(1, true)]    // back from the tutorial: it waits, highlighted, where the current level rests
    [InlineData(2, true)]
    [InlineData(9, true)]
    public void The_markers_keep_clear_of_the_main_views_buttons_and_labels(int stage, bool cleared)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("StageIndex", stage);
        if (cleared) preferences.SetString("Memorize.LevelClear", "");
        using var game = Ui.MainScreen(preferences);
        game.Step(2);
        // Before the scroll after a clear, the list is one step up: each marker holds the place of
        // the one after it at rest.
        if (cleared) Assert.Equal(LevelMap.SPACING, LevelMap.This!.m_gridbehaviour!.GetPosition().Y, 1f);

        var start = Ui.Find("ButtonStart").Transform;
        var view = start.Parent!;
        var below = new[] { ("start button", Screen(start)), ("level pill", Screen(view.Find("Level")!)) };
        var above = new[]
        {
            ("title", Screen(view.Find("Title")!)),
            ("name field", Screen(Ui.Find("PlayerName").Transform)),
            ("gold", Screen(Ui.Find("Gold").Transform)),
            ("hearts", Screen(Ui.Find("Heart").Transform)),
        };
        var window = Screen(LevelMap.This!.Transform.Find("Window")!);

        int current = LevelBase.GetCurrentLevelIndex() + 1 - (cleared ? 1 : 0);
        var markers = LevelMap.This.GetComponentsInChildren<MapMarker>();
        Assert.Contains(markers, m => m.nLevel == current);
        foreach (var marker in markers)
        {
            int step = marker.nLevel - current;
            foreach (var (part, rect) in Parts(marker))
            {
                string what = $"level {marker.nLevel}'s {part} at {rect}";
                if (step >= 2)
                {
                    Assert.False(Overlap(rect, window), $"{what} shows in the map's window {window}");
                    continue;
                }
                Assert.True(Inside(window, rect), $"{what} leaves the map's window {window}");
                foreach (var (name, other) in below.Concat(above))
                    Assert.False(Overlap(rect, other), $"{what} is under the {name} at {other}");
            }
        }
    }

    // The trail's dots that show are whole inside the map's window and under neither the start
    // button nor the level pill; the markers' own trails to the current and the next level still
    // show most of their dots.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(9, false)]
    [InlineData(28, false)]
    [InlineData(2, true)]
    [InlineData(9, true)]
    public void The_trail_shows_no_dot_under_the_start_button_or_the_level_pill_or_cut_by_the_window(int stage, bool cleared)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("StageIndex", stage);
        if (cleared) preferences.SetString("Memorize.LevelClear", "");
        using var game = Ui.MainScreen(preferences);
        game.Step(2);

        var start = Ui.Find("ButtonStart").Transform;
        var covers = new[] { ("start button", Screen(start)), ("level pill", Screen(start.Parent!.Find("Level")!)) };
        var window = Screen(LevelMap.This!.Transform.Find("Window")!);
        int current = LevelBase.GetCurrentLevelIndex() + 1 - (cleared ? 1 : 0);
        int hidden = 0;
        foreach (var marker in LevelMap.This.GetComponentsInChildren<MapMarker>())
        {
            var dots = marker.m_trail!.GetComponentsInChildren<Image>();
            int shown = 0;
            foreach (var dot in dots)
            {
                if (!dot.Enabled)
                {
                    hidden++;
                    continue;
                }
                shown++;
                var rect = Screen(dot.Transform);
                string what = $"a dot of level {marker.nLevel}'s trail at {rect}";
                Assert.True(Inside(window, rect) || !Overlap(window, rect), $"{what} is cut by the map's window {window}");
                foreach (var (name, other) in covers)
                    Assert.False(Overlap(rect, other), $"{what} is under the {name} at {other}");
            }
            if (marker.nLevel == current || marker.nLevel == current + 1)
                Assert.True(shown >= 3, $"level {marker.nLevel}'s trail shows only {shown} of {dots.Length} dots");
        }
        // Something was in the way, or this table would not need the keeper.
        if (stage > 1) Assert.True(hidden > 0);
    }

    // What a marker shows: its badge, and its glow, star and tags while they are on.
    private static IEnumerable<(string, Rect)> Parts(MapMarker marker)
    {
        foreach (var name in new[] { "Badge", "Focus", "Star", "Veryhard", "Tutorial" })
        {
            var part = marker.m_body!.Find(name);
            if (part != null && part.GameObject.ActiveInHierarchy) yield return (name.ToLowerInvariant(), Screen(part));
        }
    }

    // An element's rectangle in screen pixels, scaled as it is drawn.
    internal static Rect Screen(Transform t)
    {
        var rt = (RectTransform)t;
        var canvas = rt.GetComponentInParent<Canvas>()!;
        canvas.UpdateLayout();
        var r = rt.Rect;
        var a = canvas.WorldToScreen(rt.TransformPoint(new Vector3(r.XMin, r.YMin, 0)));
        var b = canvas.WorldToScreen(rt.TransformPoint(new Vector3(r.XMax, r.YMax, 0)));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    internal static bool Inside(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin - 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    internal static bool Overlap(Rect a, Rect b) =>
        a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
