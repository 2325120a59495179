using System.Text;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The sprite shaders; owns their GPU programs: <see cref="Colour"/> for quads with brightness, hue or saturation
/// effects, <see cref="Dissolve"/> for quads that are burning away. Effect parameters travel in each quad's vertex
/// normal.
/// </summary>
internal sealed unsafe class SpriteShader : IDisposable
{
    private SpriteShader(Shader colour, Shader dissolve)
    {
        Colour = colour;
        Dissolve = dissolve;
    }

    public Shader Colour { get; }
    public Shader Dissolve { get; }

    /// <summary>Compiles the GLSL 330 shaders, else the GLSL 100 ones; null when neither pair builds.</summary>
    public static SpriteShader? TryLoad()
    {
        foreach (var (colour, dissolve) in new[] { SpriteShaderSource.Glsl330, SpriteShaderSource.Glsl100 })
        {
            var c = Compile(colour.Vertex, colour.Fragment);
            var d = Compile(dissolve.Vertex, dissolve.Fragment);
            if (Built(c) && Built(d)) return new SpriteShader(c, d);
            if (Built(c)) Raylib.UnloadShader(c);
            if (Built(d)) Raylib.UnloadShader(d);
        }
        Log.Line("the sprite shader does not compile here; flashes, hue and dissolve are drawn plain");
        return null;
    }

    private static bool Built(Shader shader) => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    private static Shader Compile(string vertex, string fragment)
    {
        var vs = Encoding.UTF8.GetBytes(vertex + "\0");
        var fs = Encoding.UTF8.GetBytes(fragment + "\0");
        fixed (byte* v = vs)
        fixed (byte* f = fs)
            return Raylib.LoadShaderFromMemory((sbyte*)v, (sbyte*)f);
    }

    /// <summary>
    /// The vertex normal that carries a quad's effects. raylib normalises normals, so z is 1 and the values ride in
    /// x and y: x = brightness step * 512 + saturation step (both in 1/64, 0 to 7.98), y = hue step (1/256 of the
    /// colour circle) * 256 + dissolve step (1/255).
    /// </summary>
    public static (float X, float Y, float Z) Encode(in DrawCommand c) =>
        c.PlainShading ? Plain : Pack(c.Brightness, c.Hue, c.Saturation, c.Dissolve);

    // Most quads are plain: their normal is worked out once.
    private static readonly (float X, float Y, float Z) Plain = Pack(1f, 0f, 1f, 0f);

    private static (float X, float Y, float Z) Pack(float brightness, float hue, float saturation, float dissolve)
    {
        static float Step(float v, float scale, float max) => MathF.Round(Math.Clamp(v * scale, 0f, max));
        hue -= MathF.Floor(hue);
        var x = Step(brightness, 64f, 511f) * 512f + Step(saturation, 64f, 511f);
        var y = Step(hue, 256f, 255f) * 256f + Step(dissolve, 255f, 255f);
        return (x, y, 1f);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Colour);
        Raylib.UnloadShader(Dissolve);
    }
}
