using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The play holder's cameras, or nothing without a play holder. Outside this namespace the name
/// <c>Framework</c> means the namespace: write <c>Framework.Framework.Camera</c> there.
/// </summary>
public static class Framework
{
    public static Camera? Camera => PlayBehaviourBase.This?.mainCamera;

    /// <summary>The camera that the world's pointer work goes through: the play holder's, else the scene's main camera.</summary>
    public static Camera? PointerCamera => Camera ?? BrickDuel.Platform.Render.Camera.Main;

    /// <summary>The board is seen through the main camera too.</summary>
    public static Camera? BoardCamera => PlayBehaviourBase.This?.mainCamera;
}
