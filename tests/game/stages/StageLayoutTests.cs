using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Drawing;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Opponents;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Stages;

// Everything of a stage has its own place on the phone's screen, even with the largest board and
// with a participant's panel grown for its turn.
public class StageLayoutTests
{
    [Theory]
    [InlineData("Stage10")]   // a largest board
    [InlineData("Stage05")]   // a 9 x 9 board
    [InlineData("Stage16")]   // a balance bar on a 9 x 9 board
    [InlineData("Tutorial01")]
    public void The_parts_of_a_stage_lie_on_the_screen_and_apart(string scene)
    {
        using var game = new StageFixture();
        game.Open(scene);
        var turns = game.Turns;
        turns.Player()!.Transform.LocalScale = new Vector3(1.35f, 1.35f, 1);
        turns.Com()!.Transform.LocalScale = new Vector3(1.35f, 1.35f, 1);
        game.Game.Step();

        var parts = new List<(string Name, Rect Rect)>
        {
            ("board", World(GridController.This!.m_background!)),
            ("player pad", World(Focus(PlayerDrawPanelController.Player))),
            ("computer pad", World(Focus(ComDrawPanelController.Com))),
            ("player panel", Ui(turns.Player()!.Transform)),
            ("computer panel", Ui(turns.Com()!.Transform)),
            ("player timer", Ui(Find("PlayerTimer"))),
            ("computer timer", Ui(Find("ComTimer"))),
        };
        if (Game.Turns.TurnCounterController.This is { } counter) parts.Add(("turn counter", Ui(counter.Transform)));
        if (BalanceBehaviour.This is { } bar) parts.Add(("balance bar", Ui(bar.Transform)));
        // The level's label shows while the stage opens.
        var level = InterfaceEventListener.This!.m_level!;
        Assert.True(level.GameObject.ActiveInHierarchy);
        parts.Add(("level label", Ui(level.Transform)));

        var screen = new Rect(0, 0, 540, 1080);
        foreach (var (name, rect) in parts)
            Assert.True(Inside(screen, rect), $"the {name} at {rect} leaves the screen");
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
                Assert.False(Overlap(parts[i].Rect, parts[j].Rect), $"the {parts[i].Name} overlaps the {parts[j].Name}");
    }

    // The last line's clear and the winner's sweep play out on the board under the end banner's stay.
    [Theory]
    [InlineData("Stage02")]   // 8 x 8
    [InlineData("Stage05")]   // 9 x 9
    [InlineData("Stage10")]   // 10 x 10
    [InlineData("Stage16")]   // a balance bar
    public void The_end_banner_keeps_off_the_board_and_the_cards(string scene)
    {
        using var game = new StageFixture();
        game.Open(scene);
        var turns = game.Turns;
        Game.Turns.EndGameBehaviour.ON();
        game.Game.Host.StepSeconds(0.5);

        var end = Game.Turns.EndGameBehaviour.This!;
        var banner = Ui(end.Transform.Find("Place/Banner")!);
        var screen = new Rect(0, 0, 540, 1080);
        Assert.True(Inside(screen, banner), $"the end banner at {banner} leaves the screen");
        var others = new List<(string Name, Rect Rect)>
        {
            ("board", World(GridController.This!.m_background!)),
            ("player panel", Ui(turns.Player()!.Transform)),
            ("computer panel", Ui(turns.Com()!.Transform)),
        };
        foreach (var (name, rect) in others)
            Assert.False(Overlap(banner, rect), $"the end banner {banner} overlaps the {name} {rect}");
        // Still a headline: its words no smaller than those of the level label in the same strip.
        var words = end.Transform.Find("Place/Banner/Text")!.GetComponent<Text>()!;
        var label = InterfaceEventListener.This!.m_level!.GetComponentInChildren<Text>(true)!;
        Assert.True(words.FontSize >= label.FontSize, $"the end banner's type is {words.FontSize}, the level label's {label.FontSize}");
    }

    private static SpriteRenderer Focus(DrawPanelController? panel) =>
        panel!.m_turn_focus!.GetComponent<SpriteRenderer>()!;

    private static Transform Find(string name) =>
        GameObject.Find(name)?.Transform ?? throw new InvalidOperationException(name);

    // A world sprite's drawn rectangle in screen pixels.
    private static Rect World(SpriteRenderer sprite)
    {
        var camera = PlayBehaviour.This!.mainCamera!;
        var centre = sprite.Transform.Position;
        var half = new Vector3(sprite.Size / 2f, 0);
        var min = camera.WorldToScreenPoint(centre - half);
        var max = camera.WorldToScreenPoint(centre + half);
        return Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    // An interface element's rectangle in screen pixels, scaled as it is drawn.
    private static Rect Ui(Transform t)
    {
        var rt = (RectTransform)t;
        var canvas = rt.GetComponentInParent<Canvas>()!;
        var r = rt.Rect;
        var a = canvas.WorldToScreen(rt.TransformPoint(new Vector3(r.XMin, r.YMin, 0)));
        var b = canvas.WorldToScreen(rt.TransformPoint(new Vector3(r.XMax, r.YMax, 0)));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool Inside(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin && inner.YMin >= outer.YMin && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    private static bool Overlap(Rect a, Rect b) =>
        a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
