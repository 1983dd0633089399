using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Services;
using BrickDuel.Platform.Objects;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content;

/// <summary>The first scene: the loader and the logo screen that covers the start-up.</summary>
public static class StartupScene
{
    public static void Build()
    {
        new GameObject("Loader").AddComponent<Loader>();

        var common = GameObject.CreateUI("CommonUI");
        common.AddComponent<CanvasBehaviour>().nDepth = 30;
        var logo = S.Stretched("LogoScreen", common.Transform);
        UiBuilder.Panel(logo, Palette.SkyDeep, shadow: false).Sprite = null;
        var title = UiBuilder.Rect("Title", logo, new Vector2(0, 80), new Vector2(900, 220));
        UiBuilder.Label(title, "Brick Duel", 150, Palette.Cream, outline: true);
        var tagline = UiBuilder.Rect("Tagline", logo, new Vector2(0, -90), new Vector2(900, 100));
        UiBuilder.Label(tagline, "draw · drop · duel", 60, Palette.Sun);
        logo.GameObject.AddComponent<LogoScreen>();
    }
}
