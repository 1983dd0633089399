using System.Numerics;
using BrickDuel.Platform;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Content;

/// <summary>What a host needs to start the game: the build list and the content to install.</summary>
public static class GameBoot
{
    public static SceneRegistry CreateScenes()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Startup", BuildPlaceholder);
        return scenes;
    }

    public static void Install(Engine engine)
    {
    }

    // Temporary main screen until the start-up sequence lands.
    private static void BuildPlaceholder()
    {
        var camGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.BackgroundColor = new Color(0.33f, 0.62f, 0.95f);
        var canvasGo = GameObject.CreateUI("Canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.WorldCamera = cam;
        var title = GameObject.CreateUI("Title", canvasGo.Transform);
        var rt = (RectTransform)title.Transform;
        rt.SizeDelta = new Vector2(900, 200);
        rt.AnchoredPosition = new Vector2(0, 500);
        var text = title.AddComponent<Text>();
        text.Value = "Brick Duel";
        text.FontSize = 140;
        var buttonGo = GameObject.CreateUI("Start", canvasGo.Transform);
        var brt = (RectTransform)buttonGo.Transform;
        brt.SizeDelta = new Vector2(560, 180);
        brt.AnchoredPosition = new Vector2(0, -400);
        buttonGo.AddComponent<Image>().Color = new Color(1f, 0.75f, 0.1f);
        buttonGo.AddComponent<Button>();
        var label = GameObject.CreateUI("Label", buttonGo.Transform);
        ((RectTransform)label.Transform).Stretch();
        var lt = label.AddComponent<Text>();
        lt.Value = "START";
        lt.FontSize = 90;
    }
}
