using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Matching;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Tutorial;

/// <summary>
/// "MultiCrossGuide": the tutorial's last word. A small board shows one block filling a row and a
/// column together, both lines lit, with two short sentences under it; a tap anywhere goes on.
/// </summary>
public static class MultiCrossGuideTemplate
{
    public static readonly Vector2 CardSize = new(900, 1180);
    public const int Cells = 5;
    public const float Cell = 78;
    public const float Gap = 8;
    public const float TextFont = 60;

    // The picture's board: '#' bricks already there, 'L' the block just dropped, '.' empty.
    private static readonly string[] Picture =
    [
        "...L.",
        "#LLL#",
        "...#.",
        "...#.",
        "...#.",
    ];
    private const int LitRow = 1;
    private const int LitColumn = 3;

    public static GameObject Build()
    {
        var root = S.Stretched(ViewMultiCrossGuide.TEMPLATE);
        // The backdrop takes the click that dismisses the view.
        S.DimBackdrop(root, S.Backdrop);
        var card = S.RoundedCard(root, new Vector2(0, 20), CardSize);
        card.GetComponent<Image>()!.RaycastTarget = false;
        S.Ribbon(card, "DOUBLE CLEAR!", S.TitleRibbon, S.TitleRibbonEdge, 780);

        Board(S.Centred("Board", card, new Vector2(0, 200), new Vector2(Cells * (Cell + Gap) + 40)));

        Sentence(card, "Fill a row and a column with one block: both clear at once.", -210, 190);
        Sentence(card, "Each cleared brick is a point. Beat your rival's score!", -400, 190);
        var tap = S.Label(S.Centred("Tap", card, new Vector2(0, -535), new Vector2(760, 70)), "Tap to play on", 48, S.Muted);
        tap.RaycastTarget = false;

        root.GameObject.AddComponent<ViewMultiCrossGuide>();
        return root.GameObject;
    }

    private static void Sentence(RectTransform card, string words, float y, float height)
    {
        var text = S.Label(S.Centred("Text", card, new Vector2(0, y), new Vector2(780, height)), words, TextFont, S.LabelInk);
        text.Wrap = true;
        text.BestFit = true;
        text.MinFontSize = 44;
    }

    // The lit row and column glow in the sun's colour; the dropped L is the player's green.
    private static void Board(RectTransform board)
    {
        S.Rounded(board, Palette.Ink with { A = 0.9f }, 28).RaycastTarget = false;
        float span = Cells * (Cell + Gap) - Gap;
        for (int y = 0; y < Cells; y++)
        {
            for (int x = 0; x < Cells; x++)
            {
                char c = Picture[y][x];
                bool lit = y == LitRow || x == LitColumn;
                var at = new Vector2(-span / 2 + Cell / 2 + x * (Cell + Gap), span / 2 - Cell / 2 - y * (Cell + Gap));
                var cell = S.Centred("Cell", board, at, new Vector2(Cell));
                Color colour = c == 'L' ? Palette.Player : c == '#' ? Palette.Sky : lit ? Palette.Sun with { A = 0.45f } : new Color(1f, 1f, 1f, 0.12f);
                var image = S.Rounded(cell, colour, 14);
                image.RaycastTarget = false;
                if (lit && c != '.') S.Edge(image, Palette.Sun, 6);
            }
        }
    }

}
