using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Services;

/// <summary>One pool of the object manager: the holder its idle copies wait under, and those copies.</summary>
public readonly record struct InstanceSet(Transform Parent, List<GameObject> Instaces);
