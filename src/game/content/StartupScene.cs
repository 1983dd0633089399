using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Services;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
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
        // A flat colour: an image without a sprite, so that no art is made before the loader runs.
        logo.GameObject.AddComponent<Image>().Color = Palette.SkyDeep;
        var title = S.Centred("Title", logo, new Vector2(0, 80), new Vector2(900, 220));
        S.Heading(title, "Brick Duel", 150, Palette.Cream, Palette.Ink);
        var tagline = S.Centred("Tagline", logo, new Vector2(0, -90), new Vector2(900, 100));
        S.Label(tagline, "draw · drop · duel", 60, Palette.Sun);
        logo.GameObject.AddComponent<LogoScreen>();
        Services.CommonScreens.Build(common);
    }
}
