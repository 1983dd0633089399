namespace BrickDuel.Game.Framework;

/// <summary>
/// A group button of the A/B test view: sets the group, shows the loading view, runs the start-up
/// and closes the view. It waits for the publisher when there is one that has not connected yet.
/// </summary>
public class ButtonABTestSelect : ButtonBehaviour
{
    public int index;

    public override bool IsAllow() => !PublisherEventListener.Is || PublisherEventListener.IsConnect;

    public override bool ONCLICK()
    {
        var view = GetComponentInParent<ViewBehaviour>(true);
        if (view == null) return false;
        ABTestBase.nIndex = index;
        ViewLoading.ON();
        ApplicationBehaviourBase.This?.funcStartup(null, null);
        view.Release();
        return true;
    }
}
