/*
 * Checks the scripted pointer, which feeds presses, moves and releases into the same input path as
 * the device. While engaged it replaces the device's mouse and touches; after its release has been
 * played for a frame, the device shows through again. Every action is followed by a step, because
 * input is read once a frame.
 */
using System.Numerics;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Tests.Support;

namespace BrickDuel.Platform.Tests.Input;

public class ScriptedPointerTests
{
    private sealed class Catcher : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
    {
        public readonly List<string> Events = [];
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnDrag(PointerEventData e) => Events.Add("drag");
    }

    // 540 x 1080 screen, 54 pixels a world unit; a one-unit collider in the middle.
    private static Catcher BrickInTheMiddle(EngineFixture f)
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = 10;
        cam.Transform.Position = new Vector3(0, 0, -10);
        var brick = new GameObject("brick");
        brick.AddComponent<BoxCollider2D>();
        var catcher = brick.AddComponent<Catcher>();
        f.Step();
        return catcher;
    }

    private static readonly Vector2 Middle = new(270, 540);
    /// <summary>
    /// Well clear of the brick, which reaches only 27 pixels from the middle, so device input here
    /// cannot touch the catcher.
    /// </summary>
    private static readonly Vector2 Away = new(100, 100);

    [Fact]
    public void A_scripted_press_slide_and_release_reach_objects_as_the_mouse_does()
    {
        using var f = new EngineFixture();
        var catcher = BrickInTheMiddle(f);
        var pointer = f.Engine.Input.Scripted;

        pointer.Press(Middle);
        f.Step();
        // A 5-pixel slide counts as a drag but is small enough for the release to remain a click.
        pointer.Move(Middle + new Vector2(5, 0));
        f.Step();
        pointer.Release();
        f.Step();
        Assert.Equal(["down", "drag", "up", "click"], catcher.Events);
        // The pointer lets go by itself once the frame with the release has run.
        Assert.False(pointer.IsEngaged);
    }

    [Fact]
    public void While_engaged_it_hides_the_device_pointer_and_when_idle_the_device_passes_through()
    {
        using var f = new EngineFixture();
        var catcher = BrickInTheMiddle(f);
        var pointer = f.Engine.Input.Scripted;
        var device = f.Host.Input;

        // The device holds its button away from the brick and touches the screen; the script wins.
        device.MoveMouse(Away);
        device.SetButton(0, true);
        device.BeginTouch(0, Away);
        pointer.Press(Middle);
        f.Step();
        // Position and touch count both come from the script, although the device reports a
        // different place and one touch.
        Assert.Equal(Middle, f.Engine.Input.MousePosition);
        Assert.Equal(0, f.Engine.Input.TouchCount);
        pointer.Release();
        f.Step();
        // The device's button is still held, but this frame belongs to the script's release, so
        // the button reads as up.
        Assert.False(f.Engine.Input.GetMouseButton(0));
        Assert.Equal(["down", "up", "click"], catcher.Events);

        // Handed back: the device's held button is a new press where the device points.
        f.Step();
        Assert.Equal(Away, f.Engine.Input.MousePosition);
        // The device has held its button all along; to the input it goes down only now, because
        // the script's release came before it.
        Assert.True(f.Engine.Input.GetMouseButtonDown(0));
        // The held button is released and the list emptied, so the click that follows is judged on
        // its own.
        device.SetButton(0, false);
        f.Step();
        catcher.Events.Clear();
        f.Host.Click(Middle);
        Assert.Equal(["down", "up", "click"], catcher.Events);
    }

    [Fact]
    public void Moving_or_releasing_an_idle_pointer_changes_nothing()
    {
        using var f = new EngineFixture();
        var catcher = BrickInTheMiddle(f);
        var pointer = f.Engine.Input.Scripted;
        f.Host.Input.MoveMouse(Away);
        // Without a press there is nothing to move or release, so neither call engages the pointer
        // or hides the device's position.
        pointer.Move(Middle);
        pointer.Release();
        f.Step();
        Assert.False(pointer.IsEngaged);
        Assert.Equal(Away, f.Engine.Input.MousePosition);
        Assert.Empty(catcher.Events);
    }
}
