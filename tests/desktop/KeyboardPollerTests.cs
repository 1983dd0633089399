/*
 * Checks how KeyboardPoller joins the device's queue of presses with its held keys, one Poll a
 * frame, into the caller's set of KeyCode. WasPressed tells a new press from a key that is merely
 * still down.
 */
using BrickDuel.Desktop.Backend;
using BrickDuel.Platform.Input;
using Raylib_cs;

namespace BrickDuel.Desktop.Tests;

public class KeyboardPollerTests
{
    private sealed class FakeKeyboard : IKeyboardDevice
    {
        public Queue<KeyboardKey> Presses { get; } = new();
        public HashSet<KeyboardKey> Held { get; } = [];

        /// <summary>
        /// Null tells the poller that the queue is empty.
        /// </summary>
        public KeyboardKey NextPressed() => Presses.Count > 0 ? Presses.Dequeue() : KeyboardKey.Null;

        public bool IsDown(KeyboardKey key) => Held.Contains(key);
    }

    [Fact]
    public void A_press_released_before_the_frame_still_counts_for_that_frame_only()
    {
        var device = new FakeKeyboard();
        var poller = new KeyboardPoller(device);
        var keys = new HashSet<KeyCode>();

        device.Presses.Enqueue(KeyboardKey.F11); // down and up again between two frames: never held
        device.Presses.Enqueue(KeyboardKey.Backspace);
        poller.Poll(keys);
        // Sorted first, because a HashSet promises no order.
        Assert.Equal([KeyCode.Backspace, KeyCode.F11], keys.Order());
        Assert.True(poller.WasPressed(KeyboardKey.F11));

        // The same set goes in again, so Poll has to clear out the last frame's keys.
        poller.Poll(keys);
        Assert.Empty(keys);
        Assert.False(poller.WasPressed(KeyboardKey.F11));
    }

    [Fact]
    public void A_held_key_is_down_every_frame_but_pressed_only_in_the_first()
    {
        var device = new FakeKeyboard();
        var poller = new KeyboardPoller(device);
        var keys = new HashSet<KeyCode>();

        device.Presses.Enqueue(KeyboardKey.KpEnter);
        device.Held.Add(KeyboardKey.KpEnter);
        poller.Poll(keys);
        Assert.True(poller.WasPressed(KeyboardKey.KpEnter));
        poller.Poll(keys);

        // The keypad's Enter is reported as Return.
        Assert.Equal([KeyCode.Return], keys);
        Assert.False(poller.WasPressed(KeyboardKey.KpEnter));
    }
}
