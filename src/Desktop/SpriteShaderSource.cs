namespace Desktop;

/// <summary>
/// The sprite shaders. Every quad carries its four effect parameters packed into its vertex normal, so quads with
/// different effects still share one batch. The vertex stage folds brightness, hue and saturation into one colour
/// matrix and offset per quad, so a pixel pays a matrix product whatever the effect; only the dissolve, which needs
/// noise per pixel, has a program of its own. Colours stay premultiplied throughout: the matrix is linear, and the
/// offset is scaled by alpha.
/// </summary>
internal static class SpriteShaderSource
{
    private const string Vertex330 = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out mat3 fragMatrix;
        flat out vec3 fragOffset;
        flat out float fragDissolve;
        """ + VertexBody;

    private const string Vertex100 = """
        #version 100
        attribute vec3 vertexPosition;
        attribute vec2 vertexTexCoord;
        attribute vec3 vertexNormal;
        attribute vec4 vertexColor;
        uniform mat4 mvp;
        varying vec2 fragTexCoord;
        varying vec4 fragColor;
        varying mat3 fragMatrix;
        varying vec3 fragOffset;
        varying float fragDissolve;
        """ + VertexBody;

    /// <summary>
    /// Unpacks the normal. raylib normalises it, so the values ride in x/z and y/z: x/z = brightness step * 512 +
    /// saturation step (steps of 1/64), y/z = hue step (of 1/256) * 256 + dissolve step (of 1/255). Saturation
    /// mixes toward the luma grey; hue turns the colour about the grey axis (red goes to green at a third of the
    /// circle); brightness above 1 runs toward white (2 is a strong flash), below 1 it darkens.
    /// </summary>
    private const string VertexBody = """

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            vec2 code = floor(vertexNormal.xy / vertexNormal.z + 0.5);
            float valueStep = floor(code.x / 512.0);
            float hueStep = floor(code.y / 256.0);
            float value = valueStep / 64.0;
            float saturation = (code.x - valueStep * 512.0) / 64.0;
            float angle = hueStep / 256.0 * 6.2831853;
            fragDissolve = (code.y - hueStep * 256.0) / 255.0;

            vec3 luma = vec3(0.299, 0.587, 0.114) * (1.0 - saturation);
            mat3 grey = mat3(luma.x + saturation, luma.x, luma.x,
                luma.y, luma.y + saturation, luma.y,
                luma.z, luma.z, luma.z + saturation);
            float c = cos(angle);
            float t = (1.0 - c) / 3.0;
            float k = sin(angle) * 0.57735027;
            mat3 turn = mat3(c + t, t + k, t - k,
                t - k, c + t, t + k,
                t + k, t - k, c + t);
            float flash = clamp((value - 1.0) * 0.8, 0.0, 1.0);
            float gain = value >= 1.0 ? 1.0 - flash : value;
            fragMatrix = gain * turn * grey;
            fragOffset = vec3(value >= 1.0 ? flash : 0.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment330Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in mat3 fragMatrix;
        flat in vec3 fragOffset;
        flat in float fragDissolve;
        out vec4 finalColor;
        #define TEXEL(uv) texture(texture0, uv)
        #define NOISE_SCALE (vec2(max(textureSize(texture0, 0), ivec2(64))) / 14.0)
        #define OUTPUT finalColor
        """;

    private const string Fragment100Header = """
        #version 100
        precision mediump float;
        varying vec2 fragTexCoord;
        varying vec4 fragColor;
        varying mat3 fragMatrix;
        varying vec3 fragOffset;
        varying float fragDissolve;
        #define TEXEL(uv) texture2D(texture0, uv)
        #define NOISE_SCALE vec2(18.0)
        #define OUTPUT gl_FragColor
        """;

    private const string ColourBody = """

        uniform sampler2D texture0;

        void main()
        {
            vec4 texel = TEXEL(fragTexCoord) * fragColor;
            OUTPUT = vec4(clamp(fragMatrix * texel.rgb + fragOffset * texel.a, 0.0, texel.a), texel.a);
        }
        """;

    /// <summary>The colour effects, then the sprite burns away along a noise field as the dissolve runs from 0 to 1.</summary>
    private const string DissolveBody = """

        uniform sampler2D texture0;

        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }

        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), f.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), f.x), f.y);
        }

        void main()
        {
            vec4 texel = TEXEL(fragTexCoord) * fragColor;
            float a = texel.a;
            if (a <= 0.002) discard;
            vec3 c = clamp(fragMatrix * texel.rgb / a + fragOffset, 0.0, 1.0);
            vec2 p = fragTexCoord * NOISE_SCALE;
            float n = noise(p) * 0.65 + noise(p * 2.7 + 3.1) * 0.35;
            float t = fragDissolve * 1.15 - 0.1;
            if (n < t) discard;
            float burn = 1.0 - smoothstep(t, t + 0.1, n);
            c = mix(c, mix(vec3(1.0, 0.85, 0.3), vec3(0.9, 0.25, 0.05), burn), burn);
            OUTPUT = vec4(c * a, a);
        }
        """;

    /// <summary>The colour program and the dissolve program, as (vertex, fragment) pairs.</summary>
    public static ((string Vertex, string Fragment) Colour, (string Vertex, string Fragment) Dissolve) Glsl330 =>
        ((Vertex330, Fragment330Header + ColourBody), (Vertex330, Fragment330Header + DissolveBody));

    public static ((string Vertex, string Fragment) Colour, (string Vertex, string Fragment) Dissolve) Glsl100 =>
        ((Vertex100, Fragment100Header + ColourBody), (Vertex100, Fragment100Header + DissolveBody));
}
