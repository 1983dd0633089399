using BrickDuel.Platform;

namespace BrickDuel.Game.Framework;

/// <summary>The switch that blocks interface input: buttons and touches do nothing while it is off.</summary>
public static class UserInterface
{
    public static bool active = true;

    public static void Set(bool on) => active = on;

    public static bool Is() => active;

    /// <summary>Blocks input at once and lets it through again after that many seconds.</summary>
    public static void Delay(float seconds)
    {
        if (seconds <= 0) return;
        active = false;
        MessageQueue.ON(funcSet, Boxed.True, null, seconds, 0);
    }

    public static void funcSet(object? wParam, object? lParam)
    {
        if (wParam is bool on) active = on;
    }

    /// <summary>Whether the pointer is over an interface element, or one is being edited.</summary>
    public static bool IsUITouch
    {
        get
        {
            if (BrickDuel.Platform.UI.InputField.Focused is not null) return true;
            var engine = Engine.Current;
            if (engine is null) return false;
            var hit = engine.Pointer.Raycast(engine.Input.MousePosition);
            return hit is not null && hit.Transform is BrickDuel.Platform.UI.RectTransform;
        }
    }
}
