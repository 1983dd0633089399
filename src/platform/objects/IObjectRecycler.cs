namespace BrickDuel.Platform.Objects;

/// <summary>
/// Takes back a reusable copy when it is destroyed. By then its components have been disabled and
/// told of their destruction as usual, and are as the template built them again; the recycler
/// keeps the copy inactive for a later use. Refusing lets the copy be destroyed for good.
/// </summary>
public interface IObjectRecycler
{
    bool Recycle(GameObject copy);
}
