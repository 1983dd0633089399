using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

/// <summary>Base of the "Main" scene's interface listener: keeps the scene's mission controller.</summary>
public class InterfaceEventListenerBase : FrameworkBehaviour
{
    public static InterfaceEventListenerBase? Base;

    /// <summary>The mission controller among the listener's children; nothing until that exists.</summary>
    public Behaviour? m_missioncontroller;

    public static Behaviour? MissionController => Base?.m_missioncontroller;

    protected override void Awake()
    {
        base.Awake();
        Base = this;
        m_missioncontroller ??= FindMissionController();
    }

    /// <summary>Where the mission controller is looked up; the missions bring it.</summary>
    protected virtual Behaviour? FindMissionController() => null;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Base, this)) Base = null;
    }
}
