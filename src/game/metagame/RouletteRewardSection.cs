using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Metagame;

/// <summary>One wedge of the wheel: its gold (0 or less for the challenge wedge) and the glow it shows when it wins.</summary>
public class RouletteRewardSection : FrameworkBehaviour
{
    public int nGold;
    public GameObject? m_particle;

    public bool IsChallenge() => nGold <= 0;

    public void Play() => LibraryBase.Active(m_particle);
}
