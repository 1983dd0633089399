using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Metagame;

/// <summary>The multiplier bar's pin, swinging from side to side.</summary>
public class FinishRoulettePin : UiRectBehaviour
{
    public float fSpeed = 1f;
}
