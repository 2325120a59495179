namespace Engine.Rendering;

/// <summary>
/// Drawing parameters of a sprite: a tint and float parameters. The sprite shader reads "_Value" (brightness,
/// 1 normal, 2 a white flash), "_Hue" (hue shift as a fraction of the colour circle, 0 none), "_Saturation"
/// (1 normal) and "_DissolveValue" (0 whole, 1 dissolved away). Unknown parameters read as 0.
/// </summary>
public sealed class Material
{
    public const string Value = "_Value";
    public const string Hue = "_Hue";
    public const string Saturation = "_Saturation";
    public const string DissolveValue = "_DissolveValue";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal)
    {
        [Value] = 1f,
        [Hue] = 0f,
        [Saturation] = 1f,
        [DissolveValue] = 0f,
    };

    public Material(string name = "Sprite") => Name = name;

    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetFloat(string name, float value) => _floats[name] = value;
    public bool HasProperty(string name) => _floats.ContainsKey(name);

    /// <summary>True when every shader parameter is at rest (the renderer can skip the shader).</summary>
    public bool IsDefault =>
        GetFloat(Value) == 1f && GetFloat(Hue) == 0f && GetFloat(Saturation) == 1f && GetFloat(DissolveValue) == 0f;

    public Material Clone()
    {
        var m = new Material(Name) { Color = Color };
        foreach (var (k, v) in _floats) m._floats[k] = v;
        return m;
    }
}
