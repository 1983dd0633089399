namespace BrickDuel.Platform.Objects;

/// <summary>Layer lookups by name on the running engine.</summary>
public static class LayerMask
{
    public static int NameToLayer(string? name) => Engine.Current?.Layers.NameToLayer(name) ?? -1;

    public static string LayerToName(int layer) => Engine.Current?.Layers.LayerToName(layer) ?? "";

    public static int GetMask(params string[] names) => Engine.Current?.Layers.GetMask(names) ?? 0;
}
