using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Content.Map;

/// <summary>
/// Marks an element of the interface that lies over the level map (the start button, the level
/// pill): the map's trail shows no dot under it.
/// </summary>
public sealed class MapCover : Behaviour
{
    /// <summary>The covers on screen now, in the order they came.</summary>
    public static readonly List<MapCover> Live = [];

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
