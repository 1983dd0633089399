namespace BrickDuel.Game.Metagame;

/// <summary>The clear result view ("Clear").</summary>
public class ViewClear : ResultView<ViewClear>
{
    public const string TEMPLATE = "Clear";

    /// <summary>Opens the view after the delay, or at once without one.</summary>
    public static void ON(float delay) => Open(TEMPLATE, delay, funcON);

    public static void funcON(object? wParam, object? lParam) => ON(0f);
}
