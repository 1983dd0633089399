using BrickDuel.Platform.Diagnostics;

namespace BrickDuel.Game.Framework;

/// <summary>The A/B test group the publisher's remote setting picked; stored, read by nothing yet.</summary>
public static class ABTestBase
{
    public static int nIndex = -1;

    public static int Index => nIndex;

    public static void Initialize(int value)
    {
        nIndex = value;
        Log.Info("ABTest: " + value);
    }

    public static void ON(int value) { }
}
