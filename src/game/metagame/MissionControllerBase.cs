using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// A level's missions as rows built from mission records; when every row is done the stage is
/// cleared. Nothing in the game's flow hands it missions yet.
/// </summary>
public class MissionControllerBase : FrameworkBehaviour
{
    private const float ClearDelay = 1f;

    public readonly List<MissionBehaviour> Missions = [];
    /// <summary>The row first found below the controller, hidden; rows are made from <see cref="m_rowTemplate"/>.</summary>
    public MissionBehaviour? m_sample;
    public Template? m_rowTemplate;
    public readonly List<Sprite?> Sprites = [];

    protected override void Awake()
    {
        base.Awake();
        m_sample = GetComponentInChildren<MissionBehaviour>(true);
        if (m_sample != null) m_sample.GameObject.SetActive(false);
    }

    /// <summary>One row per record, in order, in place of the rows there were.</summary>
    public void Initialize(IList<tagMissionBase>? missions)
    {
        if (missions == null) return;
        Clear();
        for (int i = 0; i < missions.Count; i++)
            if (missions[i] != null) Register(missions[i].Index(), missions[i].value);
    }

    public MissionBehaviour? Register(int index, int value)
    {
        var row = LibraryBase.Create(m_rowTemplate, Transform)?.GetComponent<MissionBehaviour>();
        if (row == null) return null;
        row.GameObject.SetActive(true);
        Missions.Add(row);
        row.SetIndex(index);
        row.Set(GetSprite(index));
        row.Set(value);
        return row;
    }

    public void Clear()
    {
        for (int i = 0; i < Missions.Count; i++)
            if (Missions[i] != null) Destroy(Missions[i].GameObject);
        Missions.Clear();
    }

    /// <summary>Counts one kind down, then clears the stage when every row is done.</summary>
    public void Clear(int index, int value)
    {
        for (int i = 0; i < Missions.Count; i++)
        {
            if (Missions[i] == null || Missions[i].Index() != index) continue;
            Missions[i].Clear(value);
            break;
        }
        if (IsAllClear()) StageBehaviourBase.Base?.Clear(ClearDelay, false);
    }

    public bool IsAllClear()
    {
        for (int i = 0; i < Missions.Count; i++)
            if (Missions[i] != null && !Missions[i].IsClear()) return false;
        return true;
    }

    public Sprite? GetSprite(int index) => index >= 0 && index < Sprites.Count ? Sprites[index] : null;

    public List<MissionBehaviour> GetMissions() => Missions;
}
