/*
 * Builds the opponent search view as a template that the engine makes under ViewMatching.TEMPLATE.
 * Build lays a card over a dimmed backdrop and adds three groups to it: the found ring and title,
 * the flag and name, and the busy line with its dots. The flag and name belong to neither of the
 * other two, so they can stay in place while the busy group gives way to the found one.
 * ViewMatching on the root receives all three and drives them from there.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Content.Turns;
using BrickDuel.Game.Matching;
using BrickDuel.Game.Turns;
using BrickDuel.Platform;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using M = BrickDuel.Game.Content.Matching.MatchingStyle;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Matching;

/// <summary>
/// The "Matching" view: a dimmed screen under a card that shows the flickering flag and name of
/// the opponent being searched for, with a busy line under them, and then the found one, ringed
/// in sun colour under "Opponent found!".
/// </summary>
public static class MatchingTemplate
{

    public static void Register(Engine engine) => engine.Templates.Register(ViewMatching.TEMPLATE, Build);

    public static GameObject Build()
    {
        var root = S.Stretched(ViewMatching.TEMPLATE);
        S.DimBackdrop(root, S.Backdrop);
        var card = S.RoundedCard(root, M.CardCentre, M.CardSize);
        // The card pops in from 85% of its size over PopTime.
        card.GameObject.AddComponent(new OverlayScaleBehaviour { vFrom = new Vector3(0.85f, 0.85f, 1f), m_Speed = 1f / M.PopTime });
        S.Ribbon(card, "MATCHING", S.TitleRibbon, S.TitleRibbonEdge, S.RibbonSize.X);

        // Found comes first: its ring lies under the flag.
        var found = Found(card);
        var searcher = Searcher(card);
        var searching = Searching(card);

        // Added after the groups exist, so that its fields can be filled straight away.
        var view = root.GameObject.AddComponent<ViewMatching>();
        view.m_searching = searching;
        view.m_found = found;
        view.m_matchsearching = searcher;
        return root.GameObject;
    }

    // The flag and the name that flicker; the searcher holds both.
    private static MatchSearching Searcher(RectTransform card)
    {
        // As large as the card and centred on it, as are the other two groups, so offsets in
        // MatchingStyle mean the same place in each.
        var holder = S.Centred("Searcher", card, Vector2.Zero, M.CardSize);

        var frame = S.Centred("FlagFrame", holder, M.FlagCentre, M.FlagFrameSize);
        S.Edge(S.Rounded(frame, S.Row, M.FlagFrameRadius), M.FlagFrameEdge, 8);
        S.ShadowUnder(frame, 24, new Vector2(0, -12));
        // The empty slot and its question mark are made before the flag, so the flag is drawn over
        // them.
        var empty = S.Centred("Empty", frame, Vector2.Zero, M.FlagSize);
        S.Rounded(empty, M.FlagEmpty, M.FlagRadius).RaycastTarget = false;
        var mark = S.Centred("Mark", empty, new Vector2(0, 6), M.FlagSize);
        S.Label(mark, "?", M.FlagEmptyFont, M.FlagEmptyMark);

        var flag = S.Centred("Flag", frame, Vector2.Zero, M.FlagSize);
        // White, so that the flags keep their own colours; hidden until a flag arrives.
        var image = flag.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        // A flag of other proportions is fitted inside the 316 by 212 slot instead of being
        // stretched.
        image.PreserveAspect = true;
        // An enabled image without a sprite would paint a blank rectangle over the empty slot.
        image.Enabled = false;
        flag.GameObject.AddComponent<RandomFlagBehaviour>();

        var pill = S.Centred("NamePill", holder, M.NameCentre, M.NameSize);
        // A radius of half the height, 70 here, makes the ends full half circles.
        S.Edge(S.Rounded(pill, S.Row, M.NameSize.Y / 2), S.RowEdge, 8);
        var name = S.Centred("Name", pill, new Vector2(0, 2), M.NameSize);
        S.Label(name, "", M.NameFont, S.LabelInk);
        name.GameObject.AddComponent<RandomHostNameBehaviour>().m_Cutting = M.NameCutting;

        // The searcher sits on the holder, above both the flag and the name, which carry their own
        // random behaviours.
        var searcher = holder.GameObject.AddComponent<MatchSearching>();
        searcher.m_Delay = M.FirstFlicker;
        return searcher;
    }

    private static GameObject Searching(RectTransform card)
    {
        var searching = S.Centred("Searching", card, Vector2.Zero, M.CardSize);
        var status = S.Centred("Status", searching, M.StatusCentre, M.StatusSize);
        S.Label(status, "Searching for an opponent\u2026", M.StatusFont, S.Muted);

        var dots = S.Centred("Dots", searching, M.DotsCentre, new Vector2(M.DotSpacing * M.DotCount, M.DotDiameter));
        var transforms = new Transform[M.DotCount];
        for (int i = 0; i < M.DotCount; i++)
        {
            // Centres the row whatever the count: three dots spaced 64 apart stand at -64, 0 and
            // 64.
            float x = (i - (M.DotCount - 1) / 2f) * M.DotSpacing;
            var dot = S.Centred("Dot " + i, dots, new Vector2(x, 0), new Vector2(M.DotDiameter));
            S.Disc(dot, M.DotColours[i % M.DotColours.Length]).RaycastTarget = false;
            // Kept in order from left to right for the behaviour that animates them.
            transforms[i] = dot;
        }
        dots.GameObject.AddComponent<SearchDotsBehaviour>().m_dots = transforms;
        return searching.GameObject;
    }

    private static GameObject Found(RectTransform card)
    {
        var found = S.Centred("Found", card, Vector2.Zero, M.CardSize);

        // Shares the flag's centre but is larger than its frame, so only a rim shows round it.
        var glow = S.Centred("Glow", found, M.FlagCentre, M.GlowSize);
        S.Rounded(glow, Palette.Sun, M.GlowRadius).RaycastTarget = false;
        glow.GameObject.AddComponent(new OverlayScaleBehaviour { vFrom = new Vector3(0.8f, 0.8f, 1f), m_Speed = 1f / M.PopTime });

        // Set 40 lower and 60 taller than the status line, the title spans y -351 to -201 and so
        // takes up the room of both the status text and the dots.
        var title = S.Centred("Title", found, M.StatusCentre + new Vector2(0, -40), M.StatusSize + new Vector2(0, 60));
        S.Heading(title, "Opponent found!", M.FoundFont, Palette.Player, Palette.Ink);
        title.GameObject.AddComponent(new OverlayScaleBehaviour { vFrom = new Vector3(0.4f, 0.4f, 1f), m_Speed = 1f / M.PopTime });

        // Starts hidden, as the view opens while still searching; the view reaches it through
        // m_found.
        found.GameObject.SetActive(false);
        return found.GameObject;
    }
}
