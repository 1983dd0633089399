/*
 * Builds the group picker from ViewStyle's shapes and returns its root. The label reads
 * ABTestBase.Index once, during the build, so it does not follow later changes by itself. Each
 * button carries its own group number in ButtonABTestSelect, and ViewABTestSelecter joins the root
 * after the whole tree exists.
 */
using System.Globalization;
using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Views;

/// <summary>The "ABTest" view: the current group and one button per group to start with.</summary>
public static class ABTestView
{
    /// <summary>The groups offered; −1 is the game without a test.</summary>
    public static readonly int[] Groups = [-1, 0, 1, 2];

    public static GameObject Build()
    {
        var root = S.Stretched(ViewABTestSelecter.PATH);
        S.DimBackdrop(root, S.Backdrop);
        var card = S.RoundedCard(root, S.CardCentre, new Vector2(880, 1000));
        S.Ribbon(card, "A/B TEST", S.TitleRibbon, S.TitleRibbonEdge, S.RibbonSize.X);
        var current = S.Centred("Current", card, new Vector2(0, 300), new Vector2(760, 90));
        S.Label(current, "Group now: " + ABTestBase.Index.ToString(CultureInfo.InvariantCulture), 52, S.Muted);
        for (int i = 0; i < Groups.Length; i++)
        {
            // The centres fall at 150, −20, −190 and −360. With buttons 140 high that leaves gaps
            // of 30, and the lowest ends at −430, inside the card's half height of 500.
            var button = S.Centred("Group" + Groups[i], card, new Vector2(0, 150 - i * 170), S.LinkSize);
            S.Edge(S.Rounded(button, S.Link, S.LinkSize.Y / 2), S.LinkEdge, S.LinkEdgeDepth);
            string label = Groups[i] < 0 ? "No test" : "Group " + Groups[i].ToString(CultureInfo.InvariantCulture);
            S.Label(S.Centred("Label", button, new Vector2(0, 2), S.LinkSize), label, S.LinkFont, S.Title);
            button.GameObject.AddComponent<ButtonABTestSelect>().index = Groups[i];
        }
        root.GameObject.AddComponent<ViewABTestSelecter>();
        return root.GameObject;
    }
}
