namespace BrickDuel.Game.Metagame;

/// <summary>The failed result view ("Failed").</summary>
public class ViewFailed : ResultView<ViewFailed>
{
    public const string TEMPLATE = "Failed";

    /// <summary>Opens the view after the delay, or at once without one.</summary>
    public static void ON(float delay) => Open(TEMPLATE, delay, funcON);

    public static void funcON(object? wParam, object? lParam) => ON(0f);
}
