namespace BrickDuel.Game.Framework;

/// <summary>
/// Shared boxes for the numbers and flags that queued calls carry as untyped parameters, so that
/// posting such a call makes no new box each time. A box never changes once made; the few values
/// a duel uses are kept, and past a small number of them a value is boxed anew as before.
/// </summary>
public static class Boxed
{
    private const int MAX_FLOATS = 256;

    public static readonly object True = true;
    public static readonly object False = false;

    private static readonly Dictionary<float, object> s_floats = new(MAX_FLOATS);

    public static object Bool(bool value) => value ? True : False;

    public static object Float(float value)
    {
        if (s_floats.TryGetValue(value, out var box)) return box;
        box = value;
        if (s_floats.Count < MAX_FLOATS) s_floats[value] = box;
        return box;
    }
}
