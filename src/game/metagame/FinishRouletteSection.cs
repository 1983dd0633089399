using System.Globalization;
using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Metagame;

/// <summary>One section of the multiplier bar, labelled "x" and its factor.</summary>
public class FinishRouletteSection : UiRectBehaviour
{
    public float fValue = 1f;

    protected override void Start()
    {
        GetComponentInChildren<TextBehaviour>(true)?.Set("x" + fValue.ToString(CultureInfo.InvariantCulture));
    }
}
