using System.Collections.Concurrent;
using System.Reflection;

namespace BrickDuel.Platform.Objects;

/// <summary>Whether a kind of behaviour has an update or late update of its own, found once per kind.</summary>
internal static class UpdateKinds
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, (bool HasUpdate, bool HasLateUpdate)> Kinds = new();

    public static (bool HasUpdate, bool HasLateUpdate) Of(Type type) =>
        Kinds.GetOrAdd(type, static t => (Overrides(t, "Update"), Overrides(t, "LateUpdate")));

    // Only the empty one of Behaviour itself may be passed over; anything unclear is called.
    private static bool Overrides(Type type, string name)
    {
        try
        {
            return type.GetMethod(name, Instance, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
        }
        catch (AmbiguousMatchException)
        {
            return true;
        }
    }
}
