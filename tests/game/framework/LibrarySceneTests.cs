/*
 * Checks how LibraryBase loads, unloads, finds and activates scenes, and when it reports back
 * through callbacks. The fixture's build list gets two more scenes, reached as index 1 and 2, and
 * a CallLog records each callback with its parameters. Loads and unloads finish during a game
 * step, so the tests compare the log before and after stepping.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Tests.Framework;

public class LibrarySceneTests
{
    private static FrameworkFixture Game(List<string>? builds = null) => new(moreScenes: scenes =>
    {
        scenes.Register("Other", () =>
        {
            // Counts how often the scene is really built, which tells a repeated load from a plain
            // callback.
            builds?.Add("Other");
            _ = new GameObject("Other Root");
        });
        scenes.Register("Third", () => { });
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Loading_a_loaded_scene_calls_back_at_once_without_loading_it_again(bool byName)
    {
        var builds = new List<string>();
        using var game = Game(builds);
        var log = new CallLog();
        bool Load(Callback? func, object? wParam, object? lParam) =>
            byName ? LibraryBase.LoadScene("Other", func, wParam, lParam) : LibraryBase.LoadScene(1, func, wParam, lParam);
        Load(null, null, null);
        game.Step();
        var other = LibraryBase.GetScene("Other");

        // A null wParam is filled with the loaded scene, while a given one such as "w" is passed
        // on untouched.
        Assert.True(Load(log["scene"], null, "l"));
        Assert.True(Load(log["given"], "w", null));
        // With the scene already loaded and no callback to run there is nothing to do, so the
        // result is false.
        Assert.False(Load(null, null, null));

        Assert.Equal([("scene", (object?)other, (object?)"l"), ("given", "w", null)], log.Calls.Select(c => (c.Name, c.wParam, c.lParam)));
        // The extra steps give a wrongly queued second load or callback time to show up.
        game.Step(3);
        Assert.Equal(["Other"], builds);
        Assert.Equal(2, log.Calls.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Loading_calls_back_with_the_new_scene_once_it_has_loaded(bool byName)
    {
        using var game = Game();
        var log = new CallLog();

        Assert.True(byName ? LibraryBase.LoadScene("Other", log["f"], null, 5) : LibraryBase.LoadScene(1, log["f"], null, 5));
        // The request is accepted but the scene is not there yet, so the callback must wait for
        // the step.
        Assert.Empty(log.Calls);
        game.Step();

        var call = Assert.Single(log.Calls);
        var scene = Assert.IsType<Scene>(call.wParam);
        Assert.True(scene.IsLoaded);
        Assert.Equal("Other", scene.Name);
        Assert.Equal(5, call.lParam);
        Assert.True(LibraryBase.IsScene(1) && LibraryBase.IsScene("Other"));
    }

    [Fact]
    public void Scenes_that_cannot_load_report_false()
    {
        using var game = Game();
        var log = new CallLog();

        Assert.False(LibraryBase.LoadScene("", log["f"], null, null));
        Assert.False(LibraryBase.LoadScene((string?)null, log["f"], null, null));
        Assert.False(LibraryBase.LoadScene("Missing", log["f"], null, null));
        Assert.False(LibraryBase.LoadScene(42, log["f"], null, null));
        // Stepping makes sure that a refused load does not call back later either.
        game.Step(2);

        Assert.Empty(log.Calls);
    }

    [Fact]
    public void Unloading_calls_back_after_the_unload_or_at_once_when_nothing_is_loaded()
    {
        using var game = Game();
        var log = new CallLog();
        LibraryBase.LoadScene("Other", null, null, null);
        game.Step();
        var other = LibraryBase.GetScene("Other");

        LibraryBase.UnloadScene(other, log["unloaded"], "w", null);
        LibraryBase.UnloadScene(LibraryBase.GetScene("Third"), log["never loaded"], null, null);
        // An index whose scene is not loaded produces no callback, neither now nor after the step,
        // unlike the invalid scene handed over just before.
        LibraryBase.UnloadScene(2, log["by index, not loaded"], null, null);
        Assert.Equal("never loaded", log.Order);
        game.Step();

        Assert.Equal("never loaded unloaded", log.Order);
        Assert.Equal("w", log.Calls[1].wParam);
        // The handle was taken before the unload and must still report the scene's present state.
        Assert.False(other.IsLoaded);
        Assert.False(LibraryBase.IsScene("Other"));
    }

    [Theory]
    [InlineData("scene")]
    [InlineData("level")]
    [InlineData("index")]
    [InlineData("name")]
    [InlineData("lParam name")]
    public void funcActiveScene_accepts_a_scene_a_level_or_a_name(string kind)
    {
        using var game = Game();
        LibraryBase.LoadScene("Other", null, null, null);
        game.Step();
        var other = LibraryBase.GetScene("Other");
        // Loading alone must not make the scene active; otherwise the final check would pass
        // without the call under test.
        Assert.NotEqual(other, game.Engine.Scenes.ActiveScene);

        switch (kind)
        {
            case "scene": LibraryBase.funcActiveScene(other, null); break;
            case "level": LibraryBase.funcActiveScene(SceneLevel.MainUI, null); break;
            case "index": LibraryBase.funcActiveScene(1, null); break;
            case "name": LibraryBase.funcActiveScene("Other", null); break;
            // A wParam that is no scene, level, index or name makes the call fall back to the name
            // in lParam.
            default: LibraryBase.funcActiveScene(3.5f, "Other"); break;
        }

        Assert.Equal(other, game.Engine.Scenes.ActiveScene);
    }

    [Fact]
    public void Scene_names_come_from_the_build_list()
    {
        using var game = Game();

        Assert.Equal("Third", LibraryBase.GetSceneName(2));
        Assert.Equal("", LibraryBase.GetSceneName(9));
        // Being in the build list gives a scene a name but not a presence: Third is never loaded
        // here, so it is neither found nor valid.
        Assert.False(LibraryBase.IsScene("Third"));
        Assert.False(LibraryBase.GetScene(2).IsValid);
    }
}
