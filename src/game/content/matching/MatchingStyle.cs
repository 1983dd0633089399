/*
 * Holds the measures and colours that MatchingTemplate builds the search card from. Centres are
 * offsets from the middle of the card, or of the flag frame or pill for what lies inside them,
 * with y pointing up. Several values depend on one another, so check the neighbours when changing
 * one.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Platform.Maths;

namespace BrickDuel.Game.Content.Matching;

/// <summary>The match search's layout and colours, in canvas units of the 1024 × 2048 screen.</summary>
public static class MatchingStyle
{
    public static readonly Vector2 CardSize = new(820, 940);
    public static readonly Vector2 CardCentre = new(0, 40);

    public static readonly Vector2 FlagFrameSize = new(360, 256);
    /// <summary>
    /// Leaves a border of 22 units on all four sides of the flag inside its frame.
    /// </summary>
    public static readonly Vector2 FlagSize = new(316, 212);
    public static readonly Vector2 FlagCentre = new(0, 172);
    public const float FlagFrameRadius = 28;
    public const float FlagRadius = 18;
    public static readonly Color FlagFrameEdge = new(0.86f, 0.82f, 0.74f);
    public static readonly Color FlagEmpty = new(0.8f, 0.84f, 0.92f);
    public static readonly Color FlagEmptyMark = new(0.62f, 0.68f, 0.8f);
    public const float FlagEmptyFont = 150;

    /// <summary>The found opponent's flag is ringed in the title's sun colour.</summary>
    public static readonly Vector2 GlowSize = new(404, 300);
    /// <summary>
    /// Rounder than the frame's 28, because the glow reaches 22 units beyond the frame on each
    /// side.
    /// </summary>
    public const float GlowRadius = 48;

    public static readonly Vector2 NameSize = new(660, 140);
    public static readonly Vector2 NameCentre = new(0, -66);
    public const float NameFont = 80;
    public const int NameCutting = 12;

    /// <summary>
    /// The found title is placed from this centre and size as well, so moving the status moves
    /// both.
    /// </summary>
    public static readonly Vector2 StatusCentre = new(0, -236);
    public static readonly Vector2 StatusSize = new(760, 90);
    public const float StatusFont = 52;
    public const float FoundFont = 84;

    public static readonly Vector2 DotsCentre = new(0, -326);
    public const int DotCount = 3;
    public const float DotDiameter = 44;
    public const float DotSpacing = 64;
    /// <summary>
    /// Picked by index modulo the length, so extra dots would repeat colours.
    /// </summary>
    public static readonly Color[] DotColours = [Palette.Player, Palette.Sun, Palette.Computer];

    /// <summary>The first flicker comes a little after the view opens.</summary>
    public const float FirstFlicker = 0.2f;

    /// <summary>
    /// In seconds; the template turns it into a speed of 1 / 0.25 = 4.
    /// </summary>
    public const float PopTime = 0.25f;
}
