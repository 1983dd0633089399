using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Services;

/// <summary>One star of the rating: filled it hides its outline and takes the rating colour.</summary>
public sealed class RateStar : Behaviour
{
    public Color normalColor = new(0.85f, 0.87f, 0.92f);
    public Color rateColor = new(1f, 0.78f, 0.2f);
    public GameObject? border;
    public Image? image;
    public bool rate;

    public void Set(bool filled)
    {
        rate = filled;
        if (border != null) border.SetActive(!filled);
        if (image != null) image.Color = filled ? rateColor : normalColor;
    }
}
