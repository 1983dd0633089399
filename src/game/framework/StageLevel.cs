using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Framework;

/// <summary>A label that shows the level number; every live one is listed in <see cref="Levels"/>.</summary>
public class StageLevel : Behaviour
{
    public static readonly List<StageLevel> Levels = [];

    public Text? m_text;

    protected override void Awake()
    {
        m_text ??= GetComponentInChildren<Text>(true);
        Levels.Add(this);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => Levels.Remove(this);

    /// <summary>Shows "TUTORIAL" on a tutorial level, else "LEVEL " and the level number, which keeps counting past the last stage.</summary>
    public virtual void Refresh()
    {
        if (m_text == null) return;
        m_text.Value = GameBehaviour.IsTutorial() ? "TUTORIAL" : "LEVEL " + GameBehaviour.GetLevelNumber();
    }
}
