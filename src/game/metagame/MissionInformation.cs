/*
 * Start empties the panel, then walks the roots of the loaded scenes, inactive objects included,
 * and passes each marker that has a sprite to Register. Register looks for a row already holding
 * that sprite, builds one from the template if there is none, and adds the count to it. The sprite
 * reference is what identifies a row, so equal-looking but separate sprites get separate rows.
 */
using System.Numerics;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// The mission panel: one row per picture of the goal markers in the scene, their counts summed.
/// </summary>
public class MissionInformation : FrameworkBehaviour
{
    /// <summary>The row first found below the panel, hidden; rows are made from <see cref="m_rowTemplate"/>.</summary>
    public MissionItem? m_sample;
    public Template? m_rowTemplate;
    public readonly List<MissionItem> Missions = [];
    public Transform? m_content;

    protected override void Awake()
    {
        base.Awake();
        m_sample = GetComponentInChildren<MissionItem>(true);
        if (m_sample != null) m_sample.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        Clear();
        var scenes = BrickDuel.Platform.Engine.Current?.Scenes.LoadedScenes;
        if (scenes == null) return;
        foreach (var scene in scenes)
            foreach (var root in scene.GetRootGameObjects())
                foreach (var marker in root.GetComponentsInChildren<MissionInfo>(true))
                    if (marker.m_sprite != null) Register(marker.m_sprite, marker.nCount);
    }

    /// <summary>
    /// Returns null for a count of 0 or less, a missing sprite or a template that yields no row.
    /// Two markers sharing a sprite, with counts 3 and 4, end as one row showing 7.
    /// </summary>
    public MissionItem? Register(Sprite? sprite, int count)
    {
        if (count <= 0 || sprite == null) return null;
        var row = Find(sprite);
        if (row == null)
        {
            row = LibraryBase.Create(m_rowTemplate, Content())?.GetComponent<MissionItem>();
            if (row == null) return null;
            // Fit also stores the sprite that Find compares, so a later marker with this picture
            // joins the row.
            Fit(row, sprite);
            Missions.Add(row);
            row.GameObject.SetActive(true);
        }
        row.In(count);
        OnRegister(row);
        return row;
    }

    // The picture keeps its shape inside the template picture's box.
    private static void Fit(MissionItem row, Sprite sprite)
    {
        var image = row.Image();
        if (image == null) return;
        image.Sprite = sprite;
        if (image.Transform is not BrickDuel.Platform.UI.RectTransform rt) return;
        var box = rt.SizeDelta;
        var pixels = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        if (pixels.X <= 0 || pixels.Y <= 0) return;
        // The smaller ratio keeps both sides inside: a 120 by 80 sprite in a 60 by 60 box scales
        // by min(0.5, 0.75) to 60 by 40.
        float scale = MathF.Min(box.X / pixels.X, box.Y / pixels.Y);
        rt.SizeDelta = pixels * scale;
    }

    public MissionItem? Find(Sprite? sprite)
    {
        for (int i = 0; i < Missions.Count; i++)
            if (Missions[i] != null && ReferenceEquals(Missions[i].GetSprite(), sprite)) return Missions[i];
        return null;
    }

    public void Clear()
    {
        for (int i = 0; i < Missions.Count; i++)
        {
            if (Missions[i] == null) continue;
            // Detaching takes the row out of the panel at once, whenever the destruction itself
            // takes effect.
            Missions[i].Transform.SetParent(null);
            Destroy(Missions[i].GameObject);
        }
        Missions.Clear();
    }

    public MissionItem? Sample() => m_sample;

    public Transform Content() => m_content ?? Transform;

    protected virtual void OnRegister(MissionItem row) { }
}
