/*
 * Checks the two displays of a level's goals: the rows that count down during play and the panel
 * that sums up the markers placed in a stage. MissionController makes a row per goal from a
 * template, finds rows by their colour number in Clear, and tells the stage when the last one is
 * done. MissionInformation groups MissionInfo markers by their picture instead. The tests build
 * small templates in code, so the child names "Image", "Value", "Count" and "Check" used here are
 * part of what they set up.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Tests.Metagame;

public class MissionTests
{
    /// <summary>
    /// The shape matters: twice as wide as high, so that a picture stretched to fill a square box
    /// would be noticed.
    /// </summary>
    private static readonly Sprite Red = Sprite.Whole(new Texture2D(40, 20), name: "red");
    private static readonly Sprite Blue = Sprite.Whole(new Texture2D(10, 10), name: "blue");

    // A row: its picture, its count and, when asked, a check mark.
    private static Template MissionRow(bool check) => new("MissionRow", () =>
    {
        var go = GameObject.CreateUI("Row");
        GameObject.CreateUI("Image", go.Transform).AddComponent<Image>();
        GameObject.CreateUI("Value", go.Transform).AddComponent<Text>();
        var row = go.AddComponent<MissionBehaviour>();
        if (check)
        {
            var mark = GameObject.CreateUI("Check", go.Transform);
            // The mark starts hidden, so that finding it active later proves that the row switched
            // it on.
            mark.SetActive(false);
            row.m_check = mark;
        }
        return go;
    });

    private static MissionController Controller(MetaFixture f, bool check)
    {
        var controller = GameObject.CreateUI("Missions", MainUI.Canvas!.Transform).AddComponent<MissionController>();
        controller.m_rowTemplate = MissionRow(check);
        // The colour number of a goal is an index into this list: 0 gives Red, 1 gives Blue, and 7
        // lies outside it, so that row has no picture.
        controller.Sprites.AddRange([Red, Blue]);
        f.Step();
        return controller;
    }

    [Fact]
    public void Rows_count_down_by_kind_and_the_stage_clears_a_second_after_the_last_one()
    {
        using var f = new MetaFixture();
        var stage = f.Stage();
        var controller = Controller(f, check: true);
        controller.Initialize([new tagMission { color = 0, value = 3 }, new tagMission { color = 1, value = 2 }, new tagMission { color = 7, value = 1 }]);
        Assert.Equal(3, controller.Missions.Count);
        Assert.Same(Red, controller.Missions[0].Image()!.Sprite);
        Assert.Null(controller.Missions[2].Image()!.Sprite);
        Assert.Equal("2", controller.Missions[1].Value()!.Value);

        // Taking 5 from a goal of 3 stops at 0 rather than going to -2.
        controller.Clear(0, 5);
        Assert.Equal(0, controller.Missions[0].GetValue());
        Assert.True(controller.Missions[0].m_check!.ActiveSelf);
        Assert.False(controller.Missions[0].Value()!.GameObject.ActiveSelf);
        // A count of 0 changes nothing: the goal of 2 shows "1" only after the next call.
        controller.Clear(1, 0);
        controller.Clear(1, 1);
        Assert.Equal("1", controller.Missions[1].Value()!.Value);
        controller.Clear(1, 1);
        // Two goals are done, but the one with colour 7 still stands at 1, and a row without a
        // picture counts like the others.
        Assert.False(stage.IsClear());
        controller.Clear(7, 1);
        Assert.True(controller.IsAllClear());
        Assert.True(stage.IsClear());
        // The stage is clear at once, while the clear view comes up only after a delay of about a
        // second.
        Assert.False(ViewClear.Is());
        f.Seconds(1.1);
        Assert.True(ViewClear.Is());
    }

    [Fact]
    public void A_row_without_a_check_goes_when_done_and_an_empty_list_clears_only_when_counted_down()
    {
        using var f = new MetaFixture();
        var stage = f.Stage();
        var controller = Controller(f, check: false);
        // With no rows there is nothing left to do, so this is true from the start. The stage is
        // still not cleared, since that happens only when Clear counts the last row down.
        Assert.True(controller.IsAllClear());
        controller.Initialize(null);
        Assert.False(stage.IsClear());
        var row = controller.Register(1, 1)!;
        controller.Clear(1, 1);
        // The finished row is gone by the next frame, so one has to run before the check.
        f.Step();
        Assert.False(row.GameObject.IsAlive);
        Assert.True(stage.IsClear());
    }

    private static Template PanelRow() => new("MissionItem", () =>
    {
        var go = GameObject.CreateUI("Item");
        var image = (RectTransform)GameObject.CreateUI("Image", go.Transform).Transform;
        // This box is the limit that the picture is fitted into, and the size expected below is
        // worked out from it.
        image.SizeDelta = new System.Numerics.Vector2(100, 100);
        image.GameObject.AddComponent<Image>();
        GameObject.CreateUI("Count", go.Transform).AddComponent<Text>();
        var mark = GameObject.CreateUI("Check", go.Transform);
        mark.SetActive(false);
        go.AddComponent<MissionItem>().m_check = mark;
        return go;
    });

    [Fact]
    public void Markers_with_one_picture_sum_to_one_panel_row_that_shows_its_check_when_counted_out()
    {
        using var f = new MetaFixture();
        // Red adds up to 3 + 2 = 5 and Blue to 4 + 0 = 4, so four markers give two rows.
        foreach (var (sprite, count) in new[] { (Red, 3), (Red, 2), (Blue, 4), (Blue, 0) })
        {
            var marker = new GameObject("Marker").AddComponent<MissionInfo>();
            marker.m_sprite = sprite;
            marker.nCount = count;
        }
        // A marker without a picture must not add a row, whatever its count.
        new GameObject("Blank").AddComponent<MissionInfo>().nCount = 9;
        var panel = GameObject.CreateUI("Panel", MainUI.Canvas!.Transform).AddComponent<MissionInformation>();
        panel.m_rowTemplate = PanelRow();
        f.Step(2);

        Assert.Equal(2, panel.Missions.Count);
        var red = panel.Find(Red)!;
        Assert.Equal(5, red.Count());
        Assert.Equal("5", red.m_count!.Value);
        Assert.Equal(4, panel.Find(Blue)!.Count());
        // The 40 × 20 picture fits the 100 × 100 box at its own shape.
        Assert.Equal(new System.Numerics.Vector2(100, 50), ((RectTransform)red.Image()!.Transform).SizeDelta);

        red.Out(2);
        Assert.Equal("3", red.m_count.Value);
        // Only 3 are left, so the count stops at 0, the number is hidden and the check takes its
        // place.
        red.Out(9);
        Assert.Equal(0, red.Count());
        Assert.False(red.m_count.GameObject.ActiveSelf);
        Assert.True(red.m_check!.ActiveSelf);
    }
}
