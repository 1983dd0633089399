using BrickDuel.Platform.Maths;

namespace BrickDuel.Platform.Render;

/// <summary>
/// A named look: a shader name, a main colour and free-form numeric properties. On a world renderer
/// the colour tints everything it draws; an interface graphic keeps to its own colour. The shader
/// names of <see cref="Compose.ShaderEffects"/> change how either is drawn; others draw normally.
/// </summary>
public sealed class Material(string name, string shader = "Standard")
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public string Name { get; set; } = name;
    public string Shader { get; set; } = shader;
    public Color Color { get; set; } = Color.White;
    public Texture2D? MainTexture { get; set; }

    public float GetFloat(string property) => _floats.TryGetValue(property, out var v) ? v : 0f;
    public void SetFloat(string property, float value) => _floats[property] = value;
    public bool HasProperty(string property) => _floats.ContainsKey(property) || _colors.ContainsKey(property);
    public Color GetColor(string property) => _colors.TryGetValue(property, out var v) ? v : Color.Clear;
    public void SetColor(string property, Color value) => _colors[property] = value;

    /// <summary>A new material with the same shader and a copy of every property.</summary>
    public Material Clone()
    {
        var m = new Material(Name, Shader) { Color = Color, MainTexture = MainTexture };
        foreach (var kv in _floats) m._floats[kv.Key] = kv.Value;
        foreach (var kv in _colors) m._colors[kv.Key] = kv.Value;
        return m;
    }

    public override string ToString() => Name;
}
