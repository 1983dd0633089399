using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Services;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using BrickDuel.Platform.Video;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Menu;

/// <summary>
/// The "More games" card on the main screen, in the open sky left of the level path, between
/// the title and the wheel button: the promoted game's video (or the poster), its name and a line
/// about it. The whole card is the button that opens the game's store page.
/// </summary>
public static class HouseAdCard
{
    public static readonly Vector2 Position = new(250, 290);
    public static readonly Vector2 Size = new(420, 500);
    public static readonly Vector2 VideoSize = new(380, 214);
    public const float Radius = 40;

    public static GameObject Build(RectTransform parent)
    {
        // The holder carries the card and its shadow, so hiding it hides both.
        var holder = S.Rect("HouseAd", parent, S.Left, Position, Size);
        var card = S.Centred("Card", holder, Vector2.Zero, Size);
        S.ShadowUnder(card, 36, new Vector2(0, -16));
        S.Edge(S.Rounded(card, Palette.Cream, Radius), Palette.Ink with { A = 0.25f }, 8);
        var button = card.GameObject.AddComponent<Button>();

        var ad = S.Stretched("Ad", card);
        var tag = S.Rect("Tag", ad, S.Top, new Vector2(0, -44), new Vector2(300, 64));
        S.Rounded(tag, Palette.SkyDeep, 32).RaycastTarget = false;
        S.Heading(S.Centred("Label", tag, new Vector2(0, 2), new Vector2(300, 64)), "MORE GAMES", 38, Palette.Cream, Palette.Ink, 3);

        var frame = S.Rect("Frame", ad, S.Top, new Vector2(0, -206), VideoSize + new Vector2(12));
        S.Rounded(frame, Palette.Ink, 16).RaycastTarget = false;
        var poster = S.Centred("Poster", frame, Vector2.Zero, VideoSize);
        poster.GameObject.AddComponent<RawImage>().Texture = HouseAdPoster.Texture;
        poster.GameObject.GetComponent<RawImage>()!.RaycastTarget = false;
        poster.GameObject.SetActive(false);

        var videoRect = S.Centred("Video", frame, Vector2.Zero, VideoSize);
        var picture = videoRect.GameObject.AddComponent<RawImage>();
        picture.RaycastTarget = false;
        var video = videoRect.GameObject.AddComponent<VideoPlayer>();
        video.Width = HouseAdPoster.Width;
        video.Height = HouseAdPoster.Height;

        var loading = S.Centred("Loading", frame, Vector2.Zero, VideoSize);
        S.Label(loading, "Loading…", 34, Palette.Cream);

        var name = S.Rect("Name", ad, S.Top, new Vector2(0, -362), new Vector2(380, 60));
        var nameText = S.Label(name, "", 44, Palette.Ink);
        nameText.BestFit = true;
        nameText.MinFontSize = 26;

        var about = S.Rect("Contents", ad, S.Top, new Vector2(0, -432), new Vector2(380, 84));
        var aboutText = S.Label(about, "", 30, S.Muted);
        aboutText.Wrap = true;
        aboutText.BestFit = true;
        aboutText.MinFontSize = 20;

        var soon = S.Centred("CommingSoon", card, Vector2.Zero, Size);
        S.Label(soon, "Coming soon", 40, S.Muted);
        soon.GameObject.SetActive(false);

        var view = holder.GameObject.AddComponent<HouseAdNative>();
        view.ad = ad.GameObject;
        view.button = button;
        view.gameName = nameText;
        view.contentsText = aboutText;
        view.video = video;
        view.loadingImage = loading.GameObject;
        view.commingSoonText = soon.GameObject;
        view.poster = poster.GameObject;
        return holder.GameObject;
    }
}
