/*
 * Stores the transform in the creation hook and hands it out through CachedTransform, which runs
 * that hook first if needed.
 */
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Toolkit;

/// <summary>A toolkit component that keeps its transform from creation on.</summary>
public class TransformBehaviour : SceneObjectBehaviour
{
    public Transform? m_transform;

    public Transform CachedTransform
    {
        get
        {
            EnsureCreated();
            return m_transform!;
        }
    }

    protected override void RestoreTemplateState()
    {
        base.RestoreTemplateState();
        // The base clears its created flag, so the next creation hook fills this again.
        m_transform = null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_transform = Transform;
    }
}
