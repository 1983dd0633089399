using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform;

// Reusable copies: destroying one runs the same disable and destroy hooks as destroying any
// object, then puts its parts back as the template built them and hands it to its recycler
// instead of throwing it away. The next use wakes and starts it again like a new object.
public sealed partial class Engine
{
    /// <summary>Makes a freshly built, still inactive hierarchy a reusable copy of its template.</summary>
    internal void MakeReusable(GameObject root, IObjectRecycler recycler)
    {
        root.Recycler = recycler;
        root.CaptureTemplateState(root);
        SetRetired(root, true);
        LearnKinds(root);
    }

    // Looked up now, while the copy is made, so that its first use in play looks nothing up.
    private static void LearnKinds(GameObject part)
    {
        var comps = part.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) UpdateKinds.Of(b.GetType());
        var children = part.Transform.Children;
        for (int i = 0; i < children.Count; i++) LearnKinds(children[i].GameObject);
    }

    /// <summary>
    /// Hands out a waiting copy: it reads as alive again, inactive, for the caller to place and
    /// activate. Without a parent it becomes a root of the scene that new objects go to.
    /// </summary>
    internal void Reissue(GameObject root, Transform? parent)
    {
        SetRetired(root, false);
        if (parent is not null && parent.IsAlive)
        {
            root.Transform.SetParent(parent, false);
            return;
        }
        root.Transform.SetParent(null, false);
        root.MoveToScene(Scenes.CreationScene);
    }

    /// <summary>
    /// Makes room in the lifecycle lists for this many behaviours beside those listed now, so that
    /// waking that many at once (every copy a pool keeps waiting), or as many objects going in one
    /// frame, makes nothing.
    /// </summary>
    public void ReserveBehaviours(int count)
    {
        if (count <= 0) return;
        _destroyQueue.EnsureCapacity(_destroyQueue.Count + count);
        _behaviours.EnsureCapacity(_behaviours.Count + count);
        _updaters.EnsureCapacity(_updaters.Count + count);
        _lateUpdaters.EnsureCapacity(_lateUpdaters.Count + count);
        _startQueue.EnsureCapacity(_startQueue.Count + count);
        _startBatch.EnsureCapacity(count);
    }

    /// <summary>Retires a copy in use at once, as its destruction would at the end of the frame.</summary>
    internal bool RetireNow(GameObject root)
    {
        if (!root.IsReusable || root.IsRetired || root.IsDestroyed) return false;
        return TryRecycle(root);
    }

    private bool TryRecycle(GameObject root)
    {
        if (!root.IsReusable || root.IsRetired || !IsIntact(root, root)) return false;
        var recycler = root.Recycler!;
        RetireHierarchy(root, root);
        root.SetActive(false);
        // Off whatever it was under, as a destroyed object would be; its recycler places it.
        root.Transform.SetParent(null, false);
        root.RestoreTemplateState();
        SetRetired(root, true);
        if (recycler.Recycle(root)) return true;
        SetRetired(root, false);
        return false;
    }

    private static bool IsIntact(GameObject part, GameObject root)
    {
        if (part.IsDestroyed || !part.HasTemplateComponents) return false;
        var children = part.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ReuseRoot == root && !IsIntact(child, root)) return false;
        }
        return true;
    }

    // The destroy path of DestroyHierarchy, keeping the parts: disable, destroy hooks, forget the
    // lifecycle. Objects that are not parts of this copy (another copy, or anything parented under
    // it since) are destroyed as they would have been with it.
    private void RetireHierarchy(GameObject part, GameObject root)
    {
        part.IsPendingDestroy = true;
        var comps = part.Components;
        for (int i = 0; i < comps.Count; i++) comps[i].IsPendingDestroy = true;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) RefreshEnabled(b);
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b) continue;
            if (b.Awoken) Guard(b, static x => x.CallOnDestroy());
            if ((uint)b.Slot < (uint)_behaviours.Count && ReferenceEquals(_behaviours[b.Slot], b))
            {
                _behaviours[b.Slot] = null;
                _behavioursHaveHoles = true;
            }
            b.Slot = -1;
            if (b.StartQueued) _startQueue.Remove(b);
            b.ForgetLifecycle();
        }
        var children = part.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (i >= children.Count) continue;
            var child = children[i].GameObject;
            if (child.ReuseRoot == root) RetireHierarchy(child, root);
            else DestroyImmediate(child);
        }
        part.IsPendingDestroy = false;
        for (int i = 0; i < comps.Count; i++) comps[i].IsPendingDestroy = false;
    }

    private static void SetRetired(GameObject part, bool retired)
    {
        part.IsRetired = retired;
        var comps = part.Components;
        for (int i = 0; i < comps.Count; i++) comps[i].IsRetired = retired;
        var children = part.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ReuseRoot == part.ReuseRoot) SetRetired(child, retired);
        }
    }
}
