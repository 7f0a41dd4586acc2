using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cityline.Raylib.Rendering;

/// <summary>
/// Anti-aliasing as a post pass (FXAA-style): while the 3D picture is stretched over the window, each pixel whose
/// neighbourhood has contrast in luma is blended along the edge it finds, so stair-stepped edges soften.
/// </summary>
/// <remarks>
/// A post pass works on every driver and switches at once; multisampling would need a window made anew, and software GL
/// pays for each of its samples. Flat areas leave after five taps; only edges take the four more.
/// </remarks>
internal sealed class EdgeSmoothing : IDisposable
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 uTexel;
        out vec4 finalColor;
        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 m = texture(texture0, uv).rgb;
            float lNW = dot(texture(texture0, uv + vec2(-1.0, -1.0) * uTexel).rgb, toLuma);
            float lNE = dot(texture(texture0, uv + vec2(1.0, -1.0) * uTexel).rgb, toLuma);
            float lSW = dot(texture(texture0, uv + vec2(-1.0, 1.0) * uTexel).rgb, toLuma);
            float lSE = dot(texture(texture0, uv + vec2(1.0, 1.0) * uTexel).rgb, toLuma);
            float lM = dot(m, toLuma);
            float lMin = min(lM, min(min(lNW, lNE), min(lSW, lSE)));
            float lMax = max(lM, max(max(lNW, lNE), max(lSW, lSE)));
            if (lMax - lMin < max(0.04, lMax * 0.125))
            {
                finalColor = vec4(m, 1.0) * fragColor;
                return;
            }
            vec2 dir = vec2(-((lNW + lNE) - (lSW + lSE)), (lNW + lSW) - (lNE + lSE));
            float reduce = max((lNW + lNE + lSW + lSE) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * uTexel;
            vec3 a = 0.5 * (texture(texture0, uv - dir / 6.0).rgb + texture(texture0, uv + dir / 6.0).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lB = dot(b, toLuma);
            finalColor = vec4(lB < lMin || lB > lMax ? a : b, 1.0) * fragColor;
        }
        """;

    readonly Shader _shader;
    readonly int _texel;

    public EdgeSmoothing()
    {
        _shader = LoadShaderFromMemory(null, Fragment);
        Valid = IsShaderValid(_shader);
        _texel = GetShaderLocation(_shader, "uTexel");
    }

    /// <summary>False when the driver would not compile the pass; the picture is then stretched as it is.</summary>
    public bool Valid { get; }

    /// <summary>Draws <paramref name="picture"/> (stored bottom-up) over <paramref name="width"/> × <paramref name="height"/> pixels, smoothing its edges.</summary>
    public void Draw(Texture2D picture, int width, int height)
    {
        SetShaderValue(_shader, _texel, new Vector2(1f / picture.Width, 1f / picture.Height), ShaderUniformDataType.Vec2);
        BeginShaderMode(_shader);
        DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), new Rectangle(0, 0, width, height), default, 0f, Color.White);
        EndShaderMode();
    }

    public void Dispose()
    {
        if (Valid) UnloadShader(_shader);
    }
}
