using BrickDuel.Platform.Input;

namespace BrickDuel.Game.Framework;

/// <summary>The ten touch slots, made by the touch dispatcher when it is created.</summary>
public static class TouchInterface
{
    public const int SLOTS = 10;

    public static tagTouch[] touch = [];

    /// <summary>Makes the slots once; later dispatchers reuse them.</summary>
    public static void Create()
    {
        if (touch.Length == SLOTS) return;
        touch = new tagTouch[SLOTS];
        for (int i = 0; i < SLOTS; i++) touch[i] = new tagTouch(i);
    }

    public static tagTouch? Get(int index) => (uint)index < (uint)touch.Length ? touch[index] : null;

    /// <summary>The slot of the event's finger; a mouse (negative id) uses its button number.</summary>
    public static tagTouch? Get(PointerEventData? e)
    {
        if (e is null) return null;
        return Get(e.PointerId < 0 ? e.Button : e.PointerId);
    }

    public static tagTouch? First => Get(0);

    public static tagTouch? Reserve => Get(1);

    public static int GetTouchCount()
    {
        int n = 0;
        for (int i = 0; i < touch.Length; i++)
            if (touch[i].p is not null) n++;
        return n;
    }
}
