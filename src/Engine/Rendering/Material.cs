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

    // The shader's own parameters are read for every sprite drawn, so they live in fields; others in a dictionary.
    private float _value = 1f;
    private float _hue;
    private float _saturation = 1f;
    private float _dissolveValue;
    private Dictionary<string, float>? _others;

    public Material(string name = "Sprite") => Name = name;

    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;

    public float GetFloat(string name) => name switch
    {
        Value => _value,
        Hue => _hue,
        Saturation => _saturation,
        DissolveValue => _dissolveValue,
        _ => _others != null && _others.TryGetValue(name, out var v) ? v : 0f,
    };

    public void SetFloat(string name, float value)
    {
        switch (name)
        {
            case Value: _value = value; break;
            case Hue: _hue = value; break;
            case Saturation: _saturation = value; break;
            case DissolveValue: _dissolveValue = value; break;
            default: (_others ??= new Dictionary<string, float>(StringComparer.Ordinal))[name] = value; break;
        }
    }

    public bool HasProperty(string name) =>
        name is Value or Hue or Saturation or DissolveValue || (_others != null && _others.ContainsKey(name));

    /// <summary>True when every shader parameter is at rest (the renderer can skip the shader).</summary>
    public bool IsDefault => _value == 1f && _hue == 0f && _saturation == 1f && _dissolveValue == 0f;

    /// <summary>Writes the shader parameters into a quad, without looking them up by name.</summary>
    internal void ApplyTo(ref DrawCommand c)
    {
        c.Brightness = _value;
        c.Hue = _hue;
        c.Saturation = _saturation;
        c.Dissolve = _dissolveValue;
    }

    public Material Clone()
    {
        var m = new Material(Name)
        {
            Color = Color,
            _value = _value,
            _hue = _hue,
            _saturation = _saturation,
            _dissolveValue = _dissolveValue,
        };
        if (_others != null) m._others = new Dictionary<string, float>(_others, StringComparer.Ordinal);
        return m;
    }
}
