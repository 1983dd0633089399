using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Stages;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Content.Turns;

/// <summary>
/// Lays the end-of-game banner into the strip the "LEVEL n" label uses, off the board: the last
/// line's clear and the winner's sweep are the payoff of the level and play out in full sight.
/// </summary>
public class EndBannerPlacement : Behaviour
{
    /// <summary>The banner's width on the strip, in canvas units.</summary>
    public const float WIDTH = 760f;

    /// <summary>The banner's words take this share of the strip's height.</summary>
    public const float TEXT_SHARE = 0.85f;

    protected override void Start()
    {
        var grid = GridController.This;
        if (grid == null || Transform is not RectTransform place) return;
        var (centre, height) = LevelLabelPlacement.Place(grid.Rows());
        place.AnchoredPosition = new Vector2(0, centre);
        place.SizeDelta = new Vector2(WIDTH, height);
        var banner = place.Find("Banner") as RectTransform;
        if (banner == null) return;
        banner.SizeDelta = new Vector2(WIDTH, height);
        var words = banner.Find("Text") as RectTransform;
        if (words == null) return;
        words.SizeDelta = new Vector2(WIDTH, height);
        var text = words.GetComponent<Text>();
        if (text != null) text.FontSize = MathF.Min(text.FontSize, height * TEXT_SHARE);
    }
}
