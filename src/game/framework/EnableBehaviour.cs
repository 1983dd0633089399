using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

/// <summary>
/// A pending activation marker: switches its object to <see cref="isEnable"/> after letting
/// <see cref="nFrame"/> frames pass from its first update, then removes itself.
/// <see cref="LibraryBase.Active(GameObject?)"/> settles it at once.
/// </summary>
public sealed class EnableBehaviour : Behaviour
{
    public bool isEnable;
    public int nFrame;

    protected override void Update()
    {
        if (nFrame > 0)
        {
            nFrame--;
            return;
        }
        Enabled = false;
        Destroy(this);
        GameObject.SetActive(isEnable);
    }
}
