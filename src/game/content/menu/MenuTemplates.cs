using BrickDuel.Game.Framework;
using BrickDuel.Platform;

namespace BrickDuel.Game.Content.Menu;

/// <summary>The templates of the main screen's flow: the loading view, the main view and the screen transition.</summary>
public static class MenuTemplates
{
    public static void Register(Engine engine)
    {
        engine.Templates.Register(ViewLoading.TEMPLATE, LoadingView.Build);
        engine.Templates.Register(ViewMain.TEMPLATE, MainView.Build);
        engine.Templates.Register(SceneChanger.TEMPLATE, TransitionView.Build);
    }
}
