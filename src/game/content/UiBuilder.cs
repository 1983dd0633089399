/*
 * Makes interface elements in two steps: Rect creates a placed and sized object, then Panel or
 * Label adds the visible component to it. Both return that component, so a caller can go on
 * adjusting it.
 */
using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Content;

/// <summary>Small helpers that keep the scene and template builders readable.</summary>
public static class UiBuilder
{
    public static RectTransform Rect(string name, Transform? parent, Vector2 anchoredPosition, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        // The cast throws unless CreateUI gave the object a RectTransform.
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = anchoredPosition;
        return rt;
    }

    public static Image Panel(RectTransform rt, Color color, bool shadow = true)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = ShapeArt.Panel;
        // Slicing keeps the sprite's borders unstretched, so one panel image suits rectangles of
        // different sizes.
        image.Type = ImageType.Sliced;
        image.Color = color;
        if (shadow) rt.GameObject.AddComponent<Shadow>().EffectColor = Palette.Shadow;
        return image;
    }

    public static Text Label(RectTransform rt, string value, float size, Color color, bool outline = false)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        if (outline)
        {
            var o = rt.GameObject.AddComponent<Outline>();
            // The outline is Ink whatever the text colour, so it adds no contrast to Ink text.
            o.EffectColor = Palette.Ink;
            o.EffectDistance = new Vector2(4, -4);
        }
        return text;
    }
}
