using System.Text;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop;

/// <summary>The sprite shader and its parameter slots; owns the GPU program.</summary>
internal sealed unsafe class SpriteShader : IDisposable
{
    private readonly int _value, _hue, _saturation, _dissolve;
    private (float, float, float, float) _current = (float.NaN, 0, 0, 0);

    private SpriteShader(Shader shader)
    {
        Shader = shader;
        _value = Raylib.GetShaderLocation(shader, "value");
        _hue = Raylib.GetShaderLocation(shader, "hue");
        _saturation = Raylib.GetShaderLocation(shader, "saturation");
        _dissolve = Raylib.GetShaderLocation(shader, "dissolve");
    }

    public Shader Shader { get; }

    /// <summary>Compiles the GLSL 330 shader, else the GLSL 100 one; null when neither builds.</summary>
    public static SpriteShader TryLoad()
    {
        foreach (var source in new[] { SpriteShaderSource.Glsl330, SpriteShaderSource.Glsl100 })
        {
            var shader = Compile(source);
            if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()) return new SpriteShader(shader);
        }
        Log.Line("the sprite shader does not compile here; flashes, hue and dissolve are drawn plain");
        return null;
    }

    private static Shader Compile(string fragment)
    {
        var bytes = Encoding.UTF8.GetBytes(fragment + "\0");
        fixed (byte* fs = bytes) return Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
    }

    /// <summary>Sets the parameters of the next quads; the caller flushes the batch first when they change.</summary>
    public bool NeedsUpdate(in DrawCommand c) => _current != (c.Brightness, c.Hue, c.Saturation, c.Dissolve);

    public void Apply(in DrawCommand c)
    {
        _current = (c.Brightness, c.Hue, c.Saturation, c.Dissolve);
        Set(_value, c.Brightness);
        Set(_hue, c.Hue);
        Set(_saturation, c.Saturation);
        Set(_dissolve, c.Dissolve);
    }

    private void Set(int location, float v) => Raylib.SetShaderValue(Shader, location, &v, ShaderUniformDataType.Float);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
