using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Content;

/// <summary>
/// The main screen as it stands until the menu views exist: the game's name, the level and the
/// start button, on the interface canvas. It brings up the level map behind itself.
/// </summary>
public sealed class MainScreen : Behaviour
{
    private GameObject? _root;

    public Button? StartButton { get; private set; }

    protected override void Start()
    {
        if (!LibraryBase.IsScene((int)SceneLevel.LevelMap))
            LibraryBase.LoadScene((int)SceneLevel.LevelMap, null, null, null);
        if (PlayBehaviour.This?.uiCanvas is not { } canvas) return;

        var root = UiBuilder.Fill("MainScreen", canvas.Transform);
        _root = root.GameObject;
        var title = UiBuilder.Rect("Title", root, new Vector2(0, 700), new Vector2(1000, 240));
        UiBuilder.Label(title, "Brick Duel", 170, Palette.Cream, outline: true);

        var level = UiBuilder.Rect("Level", root, new Vector2(0, 520), new Vector2(600, 100));
        UiBuilder.Label(level, "LEVEL " + LibraryBase.LetterWord(GameBehaviour.stageIndex + 1, 2), 72, Palette.Ink);

        var button = UiBuilder.Rect("ButtonStart", root, new Vector2(0, -700), new Vector2(620, 200));
        UiBuilder.Panel(button, Palette.Sun);
        StartButton = button.GameObject.AddComponent<Button>();
        StartButton.Clicked += () => Log.Info("Start pressed");
        var label = UiBuilder.Fill("Label", button);
        UiBuilder.Label(label, "START", 100, Palette.Cream, outline: true);
    }

    protected override void OnDestroy()
    {
        if (_root is not null) Destroy(_root);
    }
}
