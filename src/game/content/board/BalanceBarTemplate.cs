/*
 * Builds the balance bar as a small tree of interface objects: a sliced track on the root, two
 * coloured halves, two end points without an image, and a knob. Build lays the pieces out from
 * Size, with x measured from the bar's centre, and finally gives the two end points to the
 * BalanceBehaviour on the root. Images here are set not to be raycast targets, so the bar is
 * display only.
 */
using System.Numerics;
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Content.Board;

/// <summary>
/// "BalanceBar": an interface bar, the computer's half on the left and the player's on the right,
/// with a knob that slides toward whoever is ahead.
/// </summary>
public static class BalanceBarTemplate
{
    public const string PATH = "BalanceBar";

    public static readonly Vector2 Size = new(640, 40);
    /// <summary>
    /// Larger than the bar's height of 40, so a knob centred on the bar stands out 12 units above
    /// and below it.
    /// </summary>
    private const float KnobSize = 64;

    public static GameObject Build()
    {
        var root = GameObject.CreateUI("BalanceBar");
        var rt = (RectTransform)root.Transform;
        rt.SizeDelta = Size;
        Track(root, BoardStyle.Panel);

        // For the width of 640 this is 320: the halves are centred at -160 and 160, while the end
        // points sit at -320 and 320.
        float half = Size.X / 2f;
        Half(root, "ComSide", -half / 2f, Palette.Computer);
        Half(root, "PlayerSide", half / 2f, Palette.Player);
        var com = Point(root, "ComPoint", -half);
        var player = Point(root, "PlayerPoint", half);

        var knob = GameObject.CreateUI("Handle", root.Transform);
        ((RectTransform)knob.Transform).SizeDelta = new Vector2(KnobSize, KnobSize);
        var image = knob.AddComponent<Image>();
        image.Sprite = BoardStyle.Sprite(SpritePaths.ToggleKnob);
        image.RaycastTarget = false;
        knob.AddComponent<TranslateBehaviour>().isAnchored = true;
        knob.AddComponent<BalanceHandleBehaviour>();

        var bar = root.AddComponent<BalanceBehaviour>();
        bar.m_playerPointPosition = player;
        bar.m_comPointPosition = com;
        return root;
    }

    private static void Track(GameObject root, Color color)
    {
        var image = root.AddComponent<Image>();
        image.Sprite = BoardStyle.Sprite(SpritePaths.BarTrack);
        image.Type = ImageType.Sliced;
        image.Color = color;
        image.RaycastTarget = false;
    }

    private static void Half(GameObject root, string name, float x, Color color)
    {
        var go = GameObject.CreateUI(name, root.Transform);
        var rt = (RectTransform)go.Transform;
        // With a centred pivot each half is 312 × 28, so the player's spans x from 4 to 316. The
        // track shows through as a gap of 8 in the middle, 4 at each end and 6 above and below.
        rt.SizeDelta = new Vector2(Size.X / 2f - 8, Size.Y - 12);
        rt.AnchoredPosition = new Vector2(x, 0);
        var image = go.AddComponent<Image>();
        image.Sprite = BoardStyle.Sprite(SpritePaths.BarFill);
        image.Type = ImageType.Sliced;
        image.Color = color;
        image.RaycastTarget = false;
    }

    private static Transform Point(GameObject root, string name, float x)
    {
        var go = GameObject.CreateUI(name, root.Transform);
        ((RectTransform)go.Transform).AnchoredPosition = new Vector2(x, 0);
        return go.Transform;
    }
}
