/*
 * Forwards each read to the input system of the current engine, looked up again on every call, so
 * nothing is cached here and a change of engine takes effect at once. Without an engine the reads
 * fall back to zero, false or empty text.
 */
using System.Numerics;

namespace BrickDuel.Platform.Input;

/// <summary>Shortcuts to the running engine's input; everything reads as released without an engine.</summary>
public static class Input
{
    private static InputSystem? Now => Engine.Current?.Input;

    public static Vector3 MousePosition => Now is { } n ? new Vector3(n.MousePosition, 0) : Vector3.Zero;
    public static bool GetMouseButton(int button) => Now?.GetMouseButton(button) ?? false;
    public static bool GetMouseButtonDown(int button) => Now?.GetMouseButtonDown(button) ?? false;
    public static bool GetMouseButtonUp(int button) => Now?.GetMouseButtonUp(button) ?? false;
    public static bool GetKey(KeyCode key) => Now?.GetKey(key) ?? false;
    public static bool GetKeyDown(KeyCode key) => Now?.GetKeyDown(key) ?? false;
    public static bool GetKeyUp(KeyCode key) => Now?.GetKeyUp(key) ?? false;
    public static int TouchCount => Now?.TouchCount ?? 0;
    /// <summary>
    /// The index must be below TouchCount. That count is 0 without an engine, so a loop bounded by
    /// it never gets here with nothing to read.
    /// </summary>
    public static Touch GetTouch(int index) => Now!.GetTouch(index);
    public static float ScrollDelta => Now?.ScrollDelta ?? 0f;
    public static string TypedText => Now?.TypedText ?? "";
}
