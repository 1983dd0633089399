using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Content;

/// <summary>The interface roots and the listener that switches between them; the listener opens the loading and main views.</summary>
public static class MainScene
{
    public static void Build()
    {
        var host = new GameObject("Interface");
        var screen = host.AddComponent<MainScreen>();
        var listener = host.AddComponent<InterfaceEventListener>();
        if (PlayBehaviour.This?.uiCanvas is not { } canvas) return;
        screen.Build(canvas.Transform);
        listener.m_main_screen = screen.Root?.GameObject;
        listener.m_play_screen = screen.PlayRoot?.GameObject;
        listener.m_level = screen.LevelLabel;
        listener.m_score = screen.ScoreLabel;
    }
}
