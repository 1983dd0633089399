using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Metagame;

/// <summary>One day of the weekly reward: its step number, its gold and its marks.</summary>
public class WeeklyRewardDaily : FrameworkBehaviour
{
    public int nDaily;
    public int nGold;
    public GameObject? m_active;
    public GameObject? m_check;

    public void Reach() => LibraryBase.Active(m_active);

    public void Check()
    {
        LibraryBase.Active(m_check);
        LibraryBase.Active(m_active);
    }

    public bool IsChecked() => m_check != null && m_check.ActiveSelf;
}
