using BrickDuel.Platform;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Framework;

/// <summary>
/// Waits for the publisher SDK: when it reports ready, the A/B group is set, the start-up runs
/// (unless the interface scenes got there first) and the level start is reported.
/// </summary>
public sealed class PublisherEventListener : Behaviour
{
    public static PublisherEventListener? This;

    public bool isConnect;

    public static bool Is => This is not null;

    public static bool IsConnect => This is not null && This.isConnect;

    protected override void Awake()
    {
        This = this;
        if (Engine.Current is not { } engine) return;
        engine.Publisher.Ready += OnReady;
        engine.Publisher.Initialize();
    }

    private void OnReady()
    {
        if (!IsAlive) return;
        ABTestBase.Initialize(Engine.Current?.Publisher.GetRemoteInt("MissionType", -1) ?? -1);
        ApplicationBehaviourBase.This?.funcStartup(null, null);
        isConnect = true;
        AnalyticsBase.Start();
    }

    protected override void OnDestroy()
    {
        if (Engine.Current is { } engine) engine.Publisher.Ready -= OnReady;
        if (This == this) This = null;
    }
}
