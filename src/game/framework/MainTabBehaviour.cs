using System.Numerics;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

/// <summary>A tab of the main screen: selected, its icon grows and its marker shows.</summary>
public class MainTabBehaviour : TabBehaviour
{
    public const float SELECT_SCALE = 1.65f;

    public Transform? m_icon;
    public GameObject? m_select;

    public override void OnSelect()
    {
        if (m_icon is not null) m_icon.LocalScale = new Vector3(SELECT_SCALE, SELECT_SCALE, 1f);
        LibraryBase.Active(m_select);
    }

    public override void OnUnselect()
    {
        if (m_icon is not null) m_icon.LocalScale = Vector3.One;
        LibraryBase.Inactive(m_select);
    }
}
