using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Quads written straight into a vertex buffer of our own and drawn one run of the same program and texture at a
/// time: a quad costs no native call, a run one upload and one draw. The vertices are laid out as rlgl's batch
/// lays them (corners in the order given, two triangles 0-1-2 and 0-2-3), so the pixels are the ones rlgl draws.
/// Runs are appended within a frame, so no draw waits for an earlier one's vertices to be replaced. Owns its GPU
/// buffers.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>Quads the buffer holds; a 16-bit index reaches every vertex.</summary>
    public const int Capacity = 8192;

    // rlgl binds these attribute locations in every program it links.
    private const uint PositionAttribute = 0, TexCoordAttribute = 1, NormalAttribute = 2, ColorAttribute = 3;
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    // Between the corners of one quad nothing overlaps, so any depth inside the view volume draws the same.
    private const float Depth = -0.5f;

    [StructLayout(LayoutKind.Sequential)]
    private struct Vertex
    {
        public Vector3 Position;
        public Vector2 TexCoord;
        public Vector3 Normal;
        public uint Color;
    }

    private readonly Vertex[] _vertices = new Vertex[Capacity * 4];
    private readonly uint _vao, _vbo, _ebo;
    private int _start, _count;
    private Shader _program;
    private uint _texture;
    private Matrix4x4 _mvp;

    public QuadBatch()
    {
        var indices = new ushort[Capacity * 6];
        for (var q = 0; q < Capacity; q++)
        {
            var i = q * 6;
            var v = (ushort)(q * 4);
            (indices[i], indices[i + 1], indices[i + 2]) = (v, (ushort)(v + 1), (ushort)(v + 2));
            (indices[i + 3], indices[i + 4], indices[i + 5]) = (v, (ushort)(v + 2), (ushort)(v + 3));
        }
        var stride = sizeof(Vertex);
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        fixed (Vertex* v = _vertices) _vbo = Rlgl.LoadVertexBuffer(v, _vertices.Length * stride, true);
        Attribute(PositionAttribute, 3, GlFloat, false, stride, (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.Position)));
        Attribute(TexCoordAttribute, 2, GlFloat, false, stride, (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.TexCoord)));
        Attribute(NormalAttribute, 3, GlFloat, false, stride, (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.Normal)));
        Attribute(ColorAttribute, 4, GlUnsignedByte, true, stride, (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.Color)));
        fixed (ushort* i = indices) _ebo = Rlgl.LoadVertexBufferElement(i, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
    }

    private static void Attribute(uint index, int size, int type, bool normalized, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(index, size, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute(index);
    }

    /// <summary>Starts a frame drawn with the current target's transform, in <paramref name="program"/>.</summary>
    public void Begin(Shader program)
    {
        _start = _count = 0;
        _program = program;
        _texture = 0;
        _mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
    }

    /// <summary>Draws the following quads in <paramref name="program"/>.</summary>
    public void Use(Shader program)
    {
        if (program.Id == _program.Id) return;
        Flush();
        _program = program;
    }

    /// <summary>
    /// One quad of texture <paramref name="texture"/>: corners <paramref name="a"/> to <paramref name="d"/> with
    /// texture coordinates (u0, v0), (u0, v1), (u1, v1), (u1, v0); colour and normal shared by all four.
    /// </summary>
    public void Add(uint texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector4 uv, uint rgba, Vector3 normal)
    {
        if (texture != _texture)
        {
            Flush();
            _texture = texture;
        }
        if (_count == Capacity)
        {
            Flush();
            _start = _count = 0;
        }
        var v = _vertices.AsSpan(_count * 4, 4);
        v[0] = new Vertex { Position = new Vector3(a, Depth), TexCoord = new Vector2(uv.X, uv.Y), Normal = normal, Color = rgba };
        v[1] = new Vertex { Position = new Vector3(b, Depth), TexCoord = new Vector2(uv.X, uv.W), Normal = normal, Color = rgba };
        v[2] = new Vertex { Position = new Vector3(c, Depth), TexCoord = new Vector2(uv.Z, uv.W), Normal = normal, Color = rgba };
        v[3] = new Vertex { Position = new Vector3(d, Depth), TexCoord = new Vector2(uv.Z, uv.Y), Normal = normal, Color = rgba };
        _count++;
    }

    /// <summary>Draws the quads added since the last flush.</summary>
    public void Flush()
    {
        var n = _count - _start;
        if (n == 0) return;
        var stride = sizeof(Vertex);
        fixed (Vertex* v = &_vertices[_start * 4]) Rlgl.UpdateVertexBuffer(_vbo, v, n * 4 * stride, _start * 4 * stride);
        Rlgl.EnableShader(_program.Id);
        Rlgl.SetUniformMatrix(_program.Locs[(int)ShaderLocationIndex.MatrixMvp], _mvp);
        var diffuse = _program.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (diffuse >= 0)
        {
            var white = Vector4.One;
            Rlgl.SetUniform(diffuse, &white, (int)ShaderUniformDataType.Vec4, 1);
        }
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_texture);
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArrayElements(_start * 6, n * 6, null);
        Rlgl.DisableVertexArray();
        _start = _count;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
    }
}
