using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Metagame;

/// <summary>A button of the booster choice, with the marks that show it is chosen.</summary>
public class BoosterItemBehaviour : ButtonBehaviour
{
    public readonly List<GameObject> Checkes = [];

    public void Select()
    {
        for (int i = 0; i < Checkes.Count; i++) LibraryBase.Active(Checkes[i]);
    }

    public bool IsSelect() => Checkes.Count > 0 && Checkes[0] != null && Checkes[0].ActiveSelf;
}
