using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Views;

/// <summary>A small banner under the game's title, over every view: "Progress is not being saved".</summary>
public static class StorageNoticeView
{
    public const string TEXT = "Progress is not being saved";
    public static readonly Vector2 Size = new(720, 84);
    public const float Y = -430;
    public const float Font = 40;

    public static GameObject Build(Transform canvas)
    {
        var root = S.Stretched("StorageNotice", canvas);
        var banner = S.Rect("Banner", root, S.Top, new Vector2(0, Y), Size);
        S.Edge(S.Rounded(banner, Palette.HeartDeep with { A = 0.92f }, Size.Y / 2), Palette.Ink with { A = 0.35f }, 6);
        S.Label(S.Stretched("Text", banner), TEXT, Font, Palette.Cream);
        // It only tells: touches go through to the game under it.
        foreach (var graphic in root.GameObject.GetComponentsInChildren<Graphic>(true)) graphic.RaycastTarget = false;

        var notice = root.GameObject.AddComponent<StorageNotice>();
        notice.m_panel = banner.GameObject;
        banner.GameObject.SetActive(false);
        return root.GameObject;
    }
}
