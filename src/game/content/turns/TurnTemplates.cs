using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Toolkit;
using BrickDuel.Game.Turns;
using BrickDuel.Platform;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Turns;

/// <summary>
/// The turn announcements: the turn alert, the hurry-up and end-of-game banners, which each pop in
/// and remove themselves when their closing motion ends, and the turn board that stays open.
/// </summary>
public static class TurnTemplates
{
    public const float POP_TIME = 0.25f;
    public const float CLOSE_TIME = 0.2f;
    public const float ALERT_STAY = 1.1f;
    public const float HURRY_STAY = 1.2f;
    public const float END_STAY = 2.1f;

    private static readonly Vector2 BannerSize = new(900, 300);
    // Nearly opaque: over a card, the card's own name and score must not show through the banner's text.
    private static readonly Color Ribbon = Palette.Ink with { A = 0.97f };

    public static void Register(Engine engine)
    {
        var templates = engine.Templates;
        templates.Register(TurnAlertBehaviour.TEMPLATE, BuildTurnAlert);
        templates.Register(HurryupBehaviour.TEMPLATE, BuildHurryup);
        templates.Register(EndGameBehaviour.TEMPLATE, BuildEndGame);
        templates.Register(ViewTurnBoard.TEMPLATE, BuildTurnBoard);
    }

    public static GameObject BuildTurnAlert()
    {
        var banner = Banner("TurnAlert", ALERT_STAY, out var root);
        var alert = root.GameObject.AddComponent<TurnAlertBehaviour>();

        var relay = S.Centred("Relay", banner, new Vector2(110, 60), new Vector2(200, 120));
        alert.m_relay_turn = S.Heading(relay, "1", 96, Palette.Sun, Palette.Ink);
        var caption = S.Centred("Caption", relay, new Vector2(-180, 0), new Vector2(240, 120));
        S.Heading(caption, "TURN", 80, Palette.Cream, Palette.Ink);

        var finish = S.Centred("FinishTurn", banner, new Vector2(0, 60), new Vector2(800, 120));
        S.Heading(finish, "FINAL TURN", 92, Palette.Sun, Palette.Ink);
        finish.GameObject.SetActive(false);
        alert.m_finish_turn = finish.GameObject;

        alert.m_player_turn = Line(banner, "PlayerTurn", "YOUR TURN", Palette.Player);
        alert.m_com_turn = Line(banner, "ComTurn", "OPPONENT'S TURN", Palette.Computer);
        return root.GameObject;
    }

    public static GameObject BuildHurryup()
    {
        var banner = Banner("Hurryup", HURRY_STAY, out var root);
        root.GameObject.AddComponent<HurryupBehaviour>();
        var text = S.Centred("Text", banner, Vector2.Zero, new Vector2(800, 160));
        S.Heading(text, "HURRY UP!", 110, Palette.Sun, Palette.Computer);
        return root.GameObject;
    }

    public static GameObject BuildEndGame()
    {
        var banner = Banner("EndGame", END_STAY, out var root);
        root.GameObject.AddComponent<EndGameBehaviour>();
        var text = S.Centred("Text", banner, Vector2.Zero, new Vector2(800, 160));
        S.Heading(text, "GAME OVER", 120, Palette.Cream, Palette.Ink);
        return root.GameObject;
    }

    // The stage draws its own turn interface; the board view only marks that a duel is on.
    public static GameObject BuildTurnBoard()
    {
        var go = GameObject.CreateUI("TurnBoard");
        ((RectTransform)go.Transform).Stretch();
        go.AddComponent<ViewTurnBoard>();
        return go;
    }

    // A full-screen root that closes itself after the stay, around a ribbon that pops in.
    private static RectTransform Banner(string name, float stay, out RectTransform root)
    {
        var go = GameObject.CreateUI(name);
        root = (RectTransform)go.Transform;
        root.Stretch();
        go.AddComponent(new OverlayScaleBehaviour
        {
            vFrom = Vector3.One,
            vTo = Vector3.Zero,
            m_Delay = stay,
            m_Speed = 1f / CLOSE_TIME,
            nEndAction = END_ACTION.DESTROY,
        });

        // The turn banners sit over the card of the side on turn; the end banner lies in the strip off the board.
        var place = S.Centred("Place", root, Vector2.Zero, BannerSize);
        if (name == EndGameBehaviour.TEMPLATE) place.GameObject.AddComponent<EndBannerPlacement>();
        else place.GameObject.AddComponent<BannerPlacement>();
        var banner = S.Centred("Banner", place, Vector2.Zero, BannerSize);
        S.Rounded(banner, Ribbon, 60).RaycastTarget = false;
        banner.GameObject.AddComponent(new OverlayScaleBehaviour { m_Speed = 1f / POP_TIME });
        return banner;
    }

    private static GameObject Line(RectTransform banner, string name, string value, Color colour)
    {
        var line = S.Centred(name, banner, new Vector2(0, -70), new Vector2(820, 110));
        S.Heading(line, value, 72, colour, Palette.Ink);
        return line.GameObject;
    }
}
