using BrickDuel.Game.Framework;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Content.Menu;

/// <summary>On the loading view: as the view goes, its look stays on screen as a <see cref="LoadingFade"/>.</summary>
public sealed class LoadingHandOff : Behaviour
{
    protected override void OnDestroy()
    {
        if (ApplicationBehaviourBase.This != null) LoadingFade.ON();
    }
}
