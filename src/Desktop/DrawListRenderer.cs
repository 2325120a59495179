using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Draws a <see cref="DrawList"/> into the current render target. Quads go through a <see cref="QuadBatch"/>:
/// consecutive quads of one texture and one program share a draw call. Plain quads take raylib's own shader
/// (cheapest per pixel); quads with effects take the sprite program, their effects riding in the vertices so that
/// different effects share a batch; a dissolving quad takes the dissolve program. Without the sprite shader every
/// quad is drawn plain. Text goes through raylib's own batch. Sprites blend premultiplied; text blends straight
/// but keeps the target opaque.
/// </summary>
internal sealed unsafe class DrawListRenderer : IDisposable
{
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private enum Mode { None, Plain, Sprite, Dissolve, Text }

    private readonly TextureCache _textures = new();
    // Compiled when a quad first needs it: a frame of plain quads never waits for it.
    private SpriteShader? _shader;
    private bool _shaderTried;
    private readonly Stack<RectInt> _scissors = new();
    private readonly QuadBatch _batch = new();
    private readonly Shader _plain = new() { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
    private readonly uint _white = Rlgl.GetTextureIdDefault();
    private Mode _mode;

    /// <summary>Plain quads drawn in the sprite program after one with effects before going back to raylib's shader.</summary>
    private const int StickyPlainQuads = 24;

    private int _plainRun;
    private int _targetHeight;

    public DrawListRenderer(FontSet fonts)
    {
        Fonts = fonts;
    }

    public FontSet Fonts { get; }

    internal TextureCache Textures => _textures;

    /// <summary>Draws <paramref name="list"/> into the bound target, <paramref name="targetHeight"/> pixels high.</summary>
    public void Draw(DrawList list, int targetHeight)
    {
        _targetHeight = targetHeight;
        _textures.Upload(list.Commands);
        var bg = list.Background;
        Raylib.ClearBackground(ToColor(bg.WithAlpha(1f)));
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        _mode = Mode.None;
        _batch.Begin(_plain);

        foreach (ref readonly var c in CollectionsMarshal.AsSpan(list.Commands))
        {
            switch (c.Kind)
            {
                case DrawKind.Quad: DrawQuad(c); break;
                case DrawKind.Text: DrawText(c); break;
                case DrawKind.ScissorBegin: PushScissor(c.Scissor); break;
                case DrawKind.ScissorEnd: PopScissor(); break;
            }
        }
        Enter(Mode.None);
        if (_scissors.Count > 0)
        {
            _scissors.Clear();
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
    }

    private void DrawQuad(in DrawCommand c)
    {
        // A few plain quads among ones with effects stay in the sprite program (it draws them unchanged) to spare
        // a batch flush each way.
        if (c.PlainShading)
        {
            if (_mode != Mode.Sprite || ++_plainRun > StickyPlainQuads) Enter(Mode.Plain);
        }
        else if (Shader == null) Enter(Mode.Plain);
        else if (c.Dissolve > 0f) Enter(Mode.Dissolve);
        else
        {
            _plainRun = 0;
            Enter(Mode.Sprite);
        }

        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        uint id;
        if (c.Texture != null)
        {
            id = _textures.Get(c.Texture).Id;
            var s = c.Source;
            if (s.Width != 0 && s.Height != 0)
            {
                u0 = s.X / (float)c.Texture.Width;
                v0 = s.Y / (float)c.Texture.Height;
                u1 = (s.X + s.Width) / (float)c.Texture.Width;
                v1 = (s.Y + s.Height) / (float)c.Texture.Height;
            }
        }
        else id = _white;

        var a = Math.Clamp(c.Color.A, 0f, 1f);
        var rgba = Byte(c.Color.R * a) | (uint)Byte(c.Color.G * a) << 8 | (uint)Byte(c.Color.B * a) << 16 | (uint)Byte(a) << 24;
        var (ex, ey, ez) = SpriteShader.Encode(c);
        _batch.Add(id, c.P0, c.P3, c.P2, c.P1, new Vector4(u0, v0, u1, v1), rgba, new Vector3(ex, ey, ez));
    }

    private void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0) return;
        Enter(Mode.Text);
        Fonts.Draw(c.Text, c.P0, c.FontSize, c.Bold, ToColor(c.Color));
    }

    private SpriteShader? Shader
    {
        get
        {
            if (_shaderTried) return _shader;
            _shaderTried = true;
            return _shader = SpriteShader.TryLoad();
        }
    }

    // DrawQuad enters the sprite programs only when the sprite shader compiled.
    private void Enter(Mode mode)
    {
        if (_mode == mode) return;
        // Quads blend alike whatever their program: between them only the program changes.
        if (!IsQuad(_mode) || !IsQuad(mode))
        {
            _batch.Flush();
            if (_mode != Mode.None) Raylib.EndBlendMode();
            if (IsQuad(mode)) Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            else if (mode == Mode.Text) Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        }
        if (IsQuad(mode)) _batch.Use(Program(mode));
        _mode = mode;
    }

    private static bool IsQuad(Mode mode) => mode is Mode.Plain or Mode.Sprite or Mode.Dissolve;

    private Shader Program(Mode mode) => mode switch
    {
        Mode.Dissolve => _shader!.Dissolve,
        Mode.Sprite => _shader!.Colour,
        _ => _plain,
    };

    private void PushScissor(RectInt r)
    {
        if (_scissors.Count > 0) r = Intersect(_scissors.Peek(), r);
        _scissors.Push(r);
        ApplyScissor(r);
    }

    private void PopScissor()
    {
        if (_scissors.Count == 0) return;
        _scissors.Pop();
        _batch.Flush();
        Rlgl.DrawRenderBatchActive();
        if (_scissors.Count > 0) ApplyScissor(_scissors.Peek());
        else Rlgl.DisableScissorTest();
    }

    private void ApplyScissor(RectInt r)
    {
        _batch.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // GL counts scissor rows from the bottom of the target.
        Rlgl.Scissor(r.X, _targetHeight - (r.Y + r.Height), Math.Max(0, r.Width), Math.Max(0, r.Height));
    }

    private static RectInt Intersect(RectInt a, RectInt b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        var r = Math.Min(a.X + a.Width, b.X + b.Width);
        var btm = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new RectInt(x, y, Math.Max(0, r - x), Math.Max(0, btm - y));
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static RColor ToColor(Engine.Rendering.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public void Dispose()
    {
        _textures.Dispose();
        _batch.Dispose();
        _shader?.Dispose();
    }
}
