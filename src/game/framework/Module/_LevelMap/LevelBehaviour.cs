using BrickDuel.Game.Toolkit;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework.Module._LevelMap;

/// <summary>
/// One level marker on the map ("Level"): its number, its badge, the highlight of the current
/// level and the very-hard mark (never shown in this game).
/// </summary>
public class LevelBehaviour : FrameworkBehaviour
{
    public TextBehaviour? m_levelbehaviour;
    public ImageBehaviour? m_imagebehaviour;
    public GameObject? m_currentlevelfocus;
    public GameObject? m_veryhard;

    /// <summary>The level number shown, 1 for the first level.</summary>
    public int nLevel;

    protected override void Awake()
    {
        base.Awake();
        LibraryBase.Inactive(m_currentlevelfocus);
        LibraryBase.Inactive(m_veryhard);
    }

    /// <summary>Shows the level number; <see cref="OnLevel"/> lets the marker's look follow it.</summary>
    public void Set(int level)
    {
        nLevel = level;
        if (m_levelbehaviour != null) m_levelbehaviour.Set(LibraryBase.LetterWord(level, 1));
        OnLevel(level);
    }

    /// <summary>Highlights the marker as the current level, or removes the highlight.</summary>
    public void Focus(bool on)
    {
        if (on) LibraryBase.Active(m_currentlevelfocus);
        else LibraryBase.Inactive(m_currentlevelfocus);
    }

    public bool IsFocus() => m_currentlevelfocus != null && m_currentlevelfocus.ActiveSelf;

    protected virtual void OnLevel(int level) { }
}
