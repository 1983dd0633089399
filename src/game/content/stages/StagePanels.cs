using System.Globalization;
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Content.Board;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;
using BrickDuel.Platform.UI;
using L = BrickDuel.Game.Content.Stages.StageLayout;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Stages;

/// <summary>
/// The stage's interface on a canvas of its own: the turn controller holding both participants'
/// panels (focus frame, flag, name, scoreboard) and the turn counter with one marker per cycle,
/// the two turn timer bars beside the pads, and the balance bar when the stage has one.
/// </summary>
public static class StagePanels
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static TurnController Build(StageRow row, Material player, Material com)
    {
        var canvas = GameObject.CreateUI("StageInterface");
        canvas.AddComponent<CanvasBehaviour>().nDepth = L.CanvasDepth;
        var root = (RectTransform)canvas.Transform;

        var turnsObject = GameObject.CreateUI("Turns", root);
        ((RectTransform)turnsObject.Transform).Stretch();
        var turns = (RectTransform)turnsObject.Transform;

        // The player comes first among the controller's descendants: the list order is the turn order.
        var playerHost = Participant<PlayerBehaviour>(turns, "PlayerPanel", player, "You", new Vector2(0f, 0.5f), L.PlayerPanelY, row.Balance);
        var comHost = Participant<ComBehaviour>(turns, "ComPanel", com, "Opponent", new Vector2(1f, 0.5f), L.ComPanelY, row.Balance);
        if (row.Cycles > 0) Counter(turns, row.Cycles);

        playerHost.m_turntimerbehaviour = Timer(root, "PlayerTimer", L.PlayerPad, player.Color);
        comHost.m_turntimerbehaviour = Timer(root, "ComTimer", L.ComPad, com.Color);
        if (row.Balance) Balance(root);

        var controller = turnsObject.AddComponent<TurnController>();
        turnsObject.AddComponent<HostController>();
        return controller;
    }

    // Each panel keeps its outer edge at the screen's side, so that it grows inward when it has the turn.
    private static T Participant<T>(RectTransform parent, string name, Material material, string hostName, Vector2 pivot, float y, bool balance)
        where T : HostBehaviour, new()
    {
        float x = pivot.X < 0.5f ? L.PanelEdge : -L.PanelEdge;
        var size = balance ? L.BalancePanelSize : L.PanelSize;
        var panel = S.Rect(name, parent, pivot, new Vector2(x, y), size);
        panel.Pivot = pivot;

        // The first image of the panel is its focus frame; the card sits inside it.
        S.Picture(panel, Resources.Load<Sprite>(SpritePaths.FocusFrame)!, L.PanelFrame, hit: false).Type = ImageType.Sliced;
        var card = S.Centred("Card", panel, Vector2.Zero, size - new Vector2(28, 28));
        S.ShadowUnder(card, 24, new Vector2(0, -10));
        S.Rounded(card, L.PanelCard, 40).RaycastTarget = false;

        // On a balance stage the bar shows the duel: the panel keeps its flag and name, and the
        // scoreboard stays for the colours the turn counter copies, out of sight.
        float nameY = balance ? 0 : L.NamePosition.Y;
        bool com = typeof(T) == typeof(ComBehaviour);
        Flag(panel, nameY, com);
        var label = S.Centred("Name", panel, new Vector2(L.NamePosition.X, nameY), L.NameSize);
        // A long name (cut with "..") shrinks to stay inside its card at any board size.
        var nameText = S.Label(label, hostName, L.NameFont, L.NameInk, TextAnchor.MiddleLeft);
        nameText.BestFit = true;
        nameText.MinFontSize = L.NameFont * 0.6f;
        var nameLabel = com ? label.GameObject.AddComponent<ComHostNameBehaviour>() : label.GameObject.AddComponent<HostNameBehaviour>();
        nameLabel.m_Cutting = L.NameCutting;
        // The placeholder name is the stored one until an opponent's name replaces it.
        if (nameLabel.GetValue() == hostName) nameLabel.Set(hostName, false);

        var score = S.Centred("ScoreBoard", panel, L.ScorePosition, L.ScoreSize);
        var back = S.Centred("Back", score, Vector2.Zero, L.ScoreSize);
        S.Rounded(back, material.Color, L.ScoreSize.Y / 2f).RaycastTarget = false;
        var value = S.Centred("Value", score, new Vector2(0, 4), L.ScoreSize);
        S.Label(value, "0", L.ScoreFont, Palette.Cream);
        var shadow = value.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = Darker(material.Color);
        shadow.EffectDistance = new Vector2(0, -6);
        score.GameObject.AddComponent<ScoreBoardBehaviour>();
        if (balance) score.GameObject.SetActive(false);

        Signals(panel, material.Color);

        var host = panel.GameObject.AddComponent<T>();
        host.m_block_material = material;
        return host;
    }

    // A row of points under the panel that light up in the participant's colour on its turn.
    private static void Signals(RectTransform panel, Color colour)
    {
        var row = S.Rect("Signal", panel, new Vector2(0.5f, 0f), new Vector2(0, -L.SignalGap), new Vector2(L.SignalSpacing * L.SignalPoints, L.SignalSize));
        for (int i = 0; i < L.SignalPoints; i++)
        {
            float x = (i - (L.SignalPoints - 1) / 2f) * L.SignalSpacing;
            var point = S.Centred("Point " + i, row, new Vector2(x, 0), new Vector2(L.SignalSize));
            var lit = S.Disc(point, colour);
            lit.RaycastTarget = false;
            var outline = point.GameObject.AddComponent<Outline>();
            outline.EffectColor = Palette.Cream;
            outline.EffectDistance = new Vector2(3, -3);
            var unlit = S.Centred("Unlit", point, Vector2.Zero, new Vector2(L.SignalSize));
            S.Disc(unlit, L.SignalUnlit).RaycastTarget = false;
            point.GameObject.AddComponent<SignalPointBehaviour>().m_AliveSignal = unlit.GameObject;
        }
        row.GameObject.AddComponent<SignalBehaviour>();
    }

    private static void Flag(RectTransform panel, float y, bool com)
    {
        // An empty slot shows through until a flag arrives; the flag itself is untinted.
        var slot = S.Centred("FlagSlot", panel, new Vector2(L.FlagPosition.X, y), L.FlagSize);
        S.Rounded(slot, L.FlagPlaceholder, 12).RaycastTarget = false;
        var stripe = S.Centred("Stripe", slot, Vector2.Zero, new Vector2(L.FlagSize.X, L.FlagSize.Y / 3f));
        S.Fill(stripe, L.FlagStripe).RaycastTarget = false;

        var flag = S.Centred("Flag", panel, new Vector2(L.FlagPosition.X, y), L.FlagSize);
        var image = flag.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.Enabled = false;
        if (com) flag.GameObject.AddComponent<ComFlagBehaviour>();
        else flag.GameObject.AddComponent<PlayerFlagBehaviour>();
    }

    private static void Counter(RectTransform parent, int cycles)
    {
        var counter = S.Rect("TurnCounter", parent, Top, L.CounterPosition, L.CounterSize);
        S.Rounded(counter, L.CounterPill, L.CounterSize.Y / 2f).RaycastTarget = false;
        var caption = S.Centred("Caption", counter, new Vector2(L.CaptionX, 0), new Vector2(170, 80));
        S.Heading(caption, "TURN", L.CounterFont, L.CounterInk, L.CounterOutline);
        var of = S.Centred("Of", counter, new Vector2(L.OfX, 0), new Vector2(150, 80));
        S.Heading(of, "/ " + cycles.ToString(CultureInfo.InvariantCulture), L.CounterFont, L.CounterInk, L.CounterOutline);
        var slot = S.Centred("Slot", counter, Vector2.Zero, new Vector2(L.MarkerDiameter));
        S.Disc(slot, L.MarkerSlot).RaycastTarget = false;

        for (int i = 0; i < cycles; i++)
        {
            var marker = S.Centred("TurnNumber" + (i + 1).ToString("00", CultureInfo.InvariantCulture), counter, Vector2.Zero, new Vector2(L.MarkerDiameter));
            var back = S.Centred("Back", marker, Vector2.Zero, new Vector2(L.MarkerDiameter));
            var backImage = S.Disc(back, Palette.SkyDeep);
            backImage.RaycastTarget = false;
            var backShadow = back.GameObject.AddComponent<Shadow>();
            backShadow.EffectColor = Palette.Shadow;
            var number = S.Centred("Number", marker, new Vector2(0, 3), new Vector2(L.MarkerDiameter));
            var digits = S.Heading(number, (i + 1).ToString(CultureInfo.InvariantCulture), L.MarkerFont, Palette.Cream, L.MarkerRim, 6);
            // The marker's shadow takes the board's shadow colour, which is also its disc's colour: as the
            // number's outline it would melt into the disc, so it is a drop shadow of its own under a light rim.
            var drop = digits.GameObject.AddComponent<Shadow>();
            drop.EffectDistance = new Vector2(0, -5);
            var turnNumber = marker.GameObject.AddComponent<TurnNumberBehaviour>();
            turnNumber.m_back_image = backImage;
            turnNumber.m_back_shadow = backShadow;
            turnNumber.m_shadow = drop;
            marker.GameObject.SetActive(false);
        }
        counter.GameObject.AddComponent<TurnCounterController>();
    }

    // The bar lies along the pad's outer edge, away from the board.
    private static TurnTimerBehaviour Timer(RectTransform parent, string name, Vector3 pad, Color colour)
    {
        float y = pad.Y + MathF.Sign(pad.Y) * L.TimerOffset;
        var position = L.World(new Vector3(pad.X, y, 0));
        var track = S.Centred(name, parent, position, L.TimerSize);
        var trackImage = S.Picture(track, Resources.Load<Sprite>(SpritePaths.BarTrack)!, L.TimerTrack, hit: false);
        trackImage.Type = ImageType.Sliced;
        var fill = S.Centred("Fill", track, Vector2.Zero, L.TimerSize - new Vector2(8, 8));
        var fillImage = S.Picture(fill, Resources.Load<Sprite>(SpritePaths.BarFill)!, colour, hit: false);
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0f;
        fill.GameObject.AddComponent<FillAmountBehaviour>();

        // The last seconds count down on the bar, which blinks meanwhile.
        var countdown = S.Centred("Countdown", track, L.CountdownPosition, L.CountdownSize);
        var countdownText = S.Heading(countdown, "", L.CountdownFont, Palette.Cream, Palette.Ink);
        countdown.GameObject.SetActive(false);
        var timer = track.GameObject.AddComponent<TurnTimerBehaviour>();
        timer.m_countdown = countdownText;
        timer.m_color = trackImage;
        return timer;
    }

    private static void Balance(RectTransform parent)
    {
        var bar = LibraryBase.Create(BalanceBarTemplate.PATH, parent);
        if (bar is not RectTransform rt) return;
        rt.SetAnchors(Bottom, Bottom);
        rt.AnchoredPosition = L.BalancePosition;
    }

    private static Color Darker(Color c) => new(c.R * 0.6f, c.G * 0.6f, c.B * 0.6f, 1f);
}
