using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;

namespace BrickDuel.Desktop.Bench;

/// <summary>Fills its image from empty to full over and over, like a turn timer.</summary>
internal sealed class FillCycle : Behaviour
{
    public float Period = 3f;

    protected override void Update()
    {
        if (GetComponent<Image>() is { } image) image.FillAmount = GameTime.Time / Period % 1f;
    }
}
