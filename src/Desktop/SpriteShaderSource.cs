namespace Desktop;

/// <summary>
/// The sprite shader. Every quad carries its four effect parameters packed into its vertex normal, so quads with
/// different effects still share one batch. Input colours
/// are premultiplied; the effects work on straight colour and the result is premultiplied again.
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
        out vec4 fragEffect;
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
        varying vec4 fragEffect;
        """ + VertexBody;

    /// <summary>
    /// Unpacks the normal. raylib normalises it, so the values ride in x/z and y/z: x/z = brightness step * 512 +
    /// saturation step (steps of 1/64), y/z = hue step (of 1/256) * 256 + dissolve step (of 1/255).
    /// </summary>
    private const string VertexBody = """

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            vec2 code = floor(vertexNormal.xy / vertexNormal.z + 0.5);
            float valueStep = floor(code.x / 512.0);
            float hueStep = floor(code.y / 256.0);
            fragEffect = vec4(valueStep / 64.0, hueStep / 256.0, (code.x - valueStep * 512.0) / 64.0,
                (code.y - hueStep * 256.0) / 255.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Glsl330Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec4 fragEffect;
        out vec4 finalColor;
        #define TEXEL(uv) texture(texture0, uv)
        #define NOISE_SCALE (vec2(max(textureSize(texture0, 0), ivec2(64))) / 14.0)
        #define OUTPUT finalColor
        """;

    private const string Glsl100Header = """
        #version 100
        precision mediump float;
        varying vec2 fragTexCoord;
        varying vec4 fragColor;
        varying vec4 fragEffect;
        #define TEXEL(uv) texture2D(texture0, uv)
        #define NOISE_SCALE vec2(18.0)
        #define OUTPUT gl_FragColor
        """;

    private const string Body = """

        uniform sampler2D texture0;

        vec3 rgbToHsv(vec3 c)
        {
            vec4 k = vec4(0.0, -1.0 / 3.0, 2.0 / 3.0, -1.0);
            vec4 p = mix(vec4(c.bg, k.wz), vec4(c.gb, k.xy), step(c.b, c.g));
            vec4 q = mix(vec4(p.xyw, c.r), vec4(c.r, p.yzx), step(p.x, c.r));
            float d = q.x - min(q.w, q.y);
            return vec3(abs(q.z + (q.w - q.y) / (6.0 * d + 1e-10)), d / (q.x + 1e-10), q.x);
        }

        vec3 hsvToRgb(vec3 c)
        {
            vec3 p = abs(fract(c.xxx + vec3(1.0, 2.0 / 3.0, 1.0 / 3.0)) * 6.0 - 3.0);
            return c.z * mix(vec3(1.0), clamp(p - 1.0, 0.0, 1.0), c.y);
        }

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
            if (texel.a <= 0.002) discard;
            float value = fragEffect.x;
            float hue = fragEffect.y;
            float saturation = fragEffect.z;
            float dissolve = fragEffect.w;
            float a = texel.a;
            vec3 c = texel.rgb / a;

            float grey = dot(c, vec3(0.299, 0.587, 0.114));
            c = mix(vec3(grey), c, saturation);
            if (hue > 0.002)
            {
                vec3 hsv = rgbToHsv(clamp(c, 0.0, 1.0));
                hsv.x = fract(hsv.x + hue);
                c = hsvToRgb(hsv);
            }
            // Above 1 the colour runs toward white (2 is a strong flash), below 1 it darkens.
            c = value >= 1.0 ? mix(c, vec3(1.0), clamp((value - 1.0) * 0.8, 0.0, 1.0)) : c * value;

            if (dissolve > 0.0)
            {
                vec2 p = fragTexCoord * NOISE_SCALE;
                float n = noise(p) * 0.65 + noise(p * 2.7 + 3.1) * 0.35;
                float t = dissolve * 1.15 - 0.1;
                if (n < t) discard;
                float burn = 1.0 - smoothstep(t, t + 0.1, n);
                c = mix(c, mix(vec3(1.0, 0.85, 0.3), vec3(0.9, 0.25, 0.05), burn), burn);
            }
            OUTPUT = vec4(clamp(c, 0.0, 1.0) * a, a);
        }
        """;

    public static (string Vertex, string Fragment) Glsl330 => (Vertex330, Glsl330Header + Body);
    public static (string Vertex, string Fragment) Glsl100 => (Vertex100, Glsl100Header + Body);
}
