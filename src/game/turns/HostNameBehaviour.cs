using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Turns;

/// <summary>A participant's name label; long names can be cut to fit the panel, the full name is kept.</summary>
public class HostNameBehaviour : TextBehaviour
{
    public const string CUT_SUFFIX = "..";

    /// <summary>Longest shown length; 0 or less for no limit.</summary>
    public int m_Cutting;

    /// <summary>Keeps the full name as the label object's name and shows it, cut when asked.</summary>
    public void Set(string? value, bool allowCutting)
    {
        GameObject.Name = value ?? "";
        if (allowCutting && m_Cutting > 0 && value != null && value.Length > m_Cutting)
            Set(LibraryBase.Cutting(value, m_Cutting, CUT_SUFFIX));
        else Set(value);
    }

    public string GetName() => GameObject.Name;
}
