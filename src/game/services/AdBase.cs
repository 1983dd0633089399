using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Services;

/// <summary>The game's hook in place of an advertisement before a reward: it grants at once.</summary>
public class AdBase
{
    public static void ON(Callback? func, object? wParam, object? lParam) => func?.Invoke(wParam, lParam);
}
