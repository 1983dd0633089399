/*
 * Checks how pointer and finger input becomes tagTouch records and reaches TouchBehaviour
 * components. Fixture adds the ProcBehaviour that does the dispatching, Touchable adds Recorder
 * components that note what they hear, and the tests then drive the host's pointer. A component
 * that returns true from ONTOUCHDOWN becomes the owner of the touch, held in the record's p; a
 * touch nobody takes goes to all the recorders. The records are reached through the static
 * TouchInterface, so their state can be read between steps.
 */
using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Tests.Framework.Interface;

public class TouchDispatchTests
{
    private sealed class Recorder : TouchBehaviour
    {
        /// <summary>
        /// Returned from ONTOUCHDOWN, so it decides whether this recorder takes the touch or leaves
        /// it for the next one.
        /// </summary>
        public bool Accept;
        public readonly List<string> Heard = [];
        /// <summary>
        /// Starts at -1 because 0 is a real result, the length of a plain tap.
        /// </summary>
        public float LengthAtUp = -1;
        public bool OwnedAtUp;
        /// <summary>
        /// Slot numbers start at 0, so -1 means that no press has arrived.
        /// </summary>
        public int SlotAtDown = -1;

        public override bool ONTOUCHDOWN(Vector2 point, tagTouch touch)
        {
            Heard.Add("down");
            SlotAtDown = touch.index;
            return Accept;
        }

        /// <summary>
        /// True only for the owner, so a recorder that did not take the touch does not use up the
        /// event for the others.
        /// </summary>
        public override bool ONDRAG(Vector2 point, tagTouch touch)
        {
            Heard.Add("drag");
            return touch.Is(this);
        }

        public override bool ONTOUCHUP(Vector2 point, tagTouch touch)
        {
            // Length and ownership are copied during the call because the record changes
            // afterwards: once the release is over, its owner is null.
            Heard.Add("up");
            LengthAtUp = touch.length;
            OwnedAtUp = touch.Is(this);
            return touch.Is(this);
        }
    }

    /// <summary>
    /// Every test here needs the Proc object: without a ProcBehaviour in the scene there is nothing
    /// to dispatch touches to the recorders.
    /// </summary>
    private static FrameworkFixture Fixture()
    {
        var f = new FrameworkFixture();
        f.Step(2);
        new GameObject("Proc").AddComponent<ProcBehaviour>();
        return f;
    }

    private static Recorder Touchable(string name, bool accept)
    {
        var r = new GameObject(name).AddComponent<Recorder>();
        r.Accept = accept;
        return r;
    }

    [Fact]
    public void A_tap_reports_length_zero_to_its_owner()
    {
        using var f = Fixture();
        var owner = Touchable("Owner", accept: true);
        var later = Touchable("Later", accept: true);

        f.Host.Click(new Vector2(200, 300));

        Assert.Equal(["down", "up"], owner.Heard);
        Assert.True(owner.OwnedAtUp);
        Assert.Equal(0f, owner.LengthAtUp);
        Assert.Empty(later.Heard); // the owner took the touch, and then used its release
        // The release clears the owner but leaves the start point readable in the record.
        Assert.Null(TouchInterface.First!.p);
        Assert.Equal(new Vector2(200, 300), TouchInterface.First.start);
    }

    [Fact]
    public void A_drag_adds_up_the_distance_it_travelled()
    {
        using var f = Fixture();
        var owner = Touchable("Owner", accept: true);

        f.Host.PointerDown(new Vector2(100, 100));
        Assert.Equal(1, TouchInterface.GetTouchCount());
        // Up 60 in three frames, then right 80 in two: five drags and a length of 60 + 80 = 140.
        // The straight line from start to end would be only 100, so the path is what counts.
        f.Host.PointerMove(new Vector2(100, 160), frames: 3);
        f.Host.PointerMove(new Vector2(180, 160), frames: 2);
        f.Host.PointerUp();

        Assert.Equal(["down", "drag", "drag", "drag", "drag", "drag", "up"], owner.Heard);
        Assert.Equal(140f, owner.LengthAtUp, 3);
        Assert.Equal(0, TouchInterface.GetTouchCount());
    }

    [Fact]
    public void A_touch_no_component_takes_is_still_offered_to_every_component()
    {
        using var f = Fixture();
        var first = Touchable("First", accept: false);
        var second = Touchable("Second", accept: false);

        f.Host.PointerDown(new Vector2(50, 50));
        // Having no owner is not the same as being idle: is_push is true while p is still null.
        Assert.Null(TouchInterface.First!.p);
        Assert.True(TouchInterface.First.is_push);
        f.Host.PointerMove(new Vector2(50, 90));
        f.Host.PointerUp();

        Assert.Equal(["down", "drag", "up"], first.Heard);
        Assert.Equal(["down", "drag", "up"], second.Heard);
        Assert.False(TouchInterface.First.is_push);
        // The length is kept for unowned touches too: from 50 to 90 is 40.
        Assert.Equal(40f, second.LengthAtUp, 3);
    }

    [Fact]
    public void Mouse_buttons_use_their_own_slots_and_a_blocked_interface_hears_nothing()
    {
        using var f = Fixture();
        var r = Touchable("Owner", accept: true);

        f.Host.Click(new Vector2(10, 10), button: 1);
        // The mouse button number is the slot index, so button 1 lands in slot 1, which is also
        // reachable as Reserve.
        Assert.Equal(1, r.SlotAtDown);
        Assert.Same(TouchInterface.Reserve, TouchInterface.Get(1));
        // Valid slots run from 0 to SLOTS - 1; an index just outside either end gives null, not an
        // exception.
        Assert.Null(TouchInterface.Get(-1));
        Assert.Null(TouchInterface.Get(TouchInterface.SLOTS));

        // Drops the calls from the first click, so the empty list below speaks only for the
        // blocked one.
        r.Heard.Clear();
        UserInterface.Set(false);
        f.Host.Click(new Vector2(10, 10));
        Assert.Empty(r.Heard);
    }

    [Fact]
    public void A_release_missed_while_input_was_off_still_ends_the_touch()
    {
        using var f = Fixture();
        var r = Touchable("Owner", accept: true);

        f.Host.PointerDown(new Vector2(30, 30));
        UserInterface.Set(false);
        // Nothing hears this release while the interface is off. The frame after it is switched on
        // again must deliver exactly one "up", or the slot would stay pressed.
        f.Host.PointerUp();
        UserInterface.Set(true);
        f.Step();

        Assert.Equal(["down", "up"], r.Heard);
        Assert.False(TouchInterface.First!.is_push);
    }

    [Fact]
    public void A_pointer_event_finds_the_slot_of_its_mouse_button()
    {
        using var f = Fixture();
        var canvas = InterfaceParts.Canvas();
        // The probe gets its press as a pointer event on a canvas element, a different route from
        // the recorders, and looks up the slot from the event itself.
        var probe = InterfaceParts.Element("Probe", canvas.Transform, Vector2.Zero).AddComponent<SlotProbe>();
        f.Step();

        f.Host.Click(Ui.Centre(probe), button: 2);

        Assert.Same(TouchInterface.Get(2), probe.Slot);
    }

    private sealed class SlotProbe : Behaviour, IPointerDownHandler
    {
        public tagTouch? Slot;

        public void OnPointerDown(PointerEventData e) => Slot = TouchInterface.Get(e);
    }

    [Fact]
    public void On_a_phone_fingers_fill_their_slots_and_an_unpressed_release_is_logged()
    {
        using var f = Fixture();
        var r = Touchable("Owner", accept: true);
        var proc = GameObject.Find("Proc")!.GetComponent<ProcBehaviour>()!;

        f.Host.Input.BeginTouch(3, new Vector2(40, 40));
        f.Step();
        // The finger path is called by hand after each step, which lets the test choose which
        // input frames are dispatched. Finger 3 must fill slot 3.
        proc.DispatchTouches(f.Engine.Input);
        Assert.Equal(3, r.SlotAtDown);
        Assert.Same(r, TouchInterface.Get(3)!.p);

        f.Host.Input.MoveTouch(3, new Vector2(40, 70));
        f.Step();
        proc.DispatchTouches(f.Engine.Input);
        f.Host.Input.EndTouch(3);
        f.Step();
        proc.DispatchTouches(f.Engine.Input);
        Assert.Equal(["down", "drag", "up"], r.Heard);
        // The finger moved from 40 to 70, so the length is 30.
        Assert.Equal(30f, r.LengthAtUp, 3);

        // A finger outside the ten slots is ignored.
        f.Host.Input.BeginTouch(12, new Vector2(1, 1));
        f.Step();
        proc.DispatchTouches(f.Engine.Input);
        // Still the three calls from finger 3, so finger 12 reached nobody.
        Assert.Equal(3, r.Heard.Count);

        // A release whose press was never dispatched only writes the record to the log.
        f.Host.Input.BeginTouch(4, new Vector2(5, 5));
        f.Step();
        // No dispatch happens between the press and this release, so slot 4 never records a push
        // and the recorder hears no "up".
        f.Host.Input.EndTouch(4);
        f.Step();
        proc.DispatchTouches(f.Engine.Input);
        Assert.Equal(3, r.Heard.Count);
        Assert.True(f.Host.LogSink.Contains("0, 0 (tagTouch)"), "the record of slot 4 should be logged");
    }

    [Fact]
    public void Touch_components_are_listed_once_while_they_live()
    {
        using var f = Fixture();
        var r = Touchable("Owner", accept: false);
        Assert.Single(TouchBehaviour.Behaviours, r);
        Assert.True(r.IsAllow());
        EngineObject.Destroy(r.GameObject);
        // The list is checked only after a frame has passed since the destroy call.
        f.Step();
        Assert.DoesNotContain(r, TouchBehaviour.Behaviours);
    }
}
