using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Metagame;

/// <summary>Base of the counters beside the wallet (gold, hearts): a number shown with its thousands grouped.</summary>
public class FinanceBehaviour : FrameworkBehaviour
{
    public TextBehaviour? m_text;

    protected override void Awake()
    {
        base.Awake();
        if (m_text == null) m_text = GetComponentInChildren<TextBehaviour>(true);
    }

    public void Set(int value) => m_text?.Set(LibraryBase.NumberFormat(value));
}
