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
/// pays for each of its samples. Six taps a pixel and no branch: software GL runs both sides of a branch anyway.
/// </remarks>
internal sealed class EdgeSmoothing : IDisposable
{
    /// <summary>
    /// Four bilinear taps half a texel off the corners see the 3x3 neighbourhood; their luma gives the edge's normal,
    /// and two taps along the edge (at most four texels apart) average the stair steps away. Flat areas give no
    /// direction, so the two taps fall on the pixel itself.
    /// </summary>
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
            float nw = dot(texture(texture0, uv + vec2(-0.5, -0.5) * uTexel).rgb, toLuma);
            float ne = dot(texture(texture0, uv + vec2(0.5, -0.5) * uTexel).rgb, toLuma);
            float sw = dot(texture(texture0, uv + vec2(-0.5, 0.5) * uTexel).rgb, toLuma);
            float se = dot(texture(texture0, uv + vec2(0.5, 0.5) * uTexel).rgb, toLuma);
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), vec2(-4.0), vec2(4.0)) * uTexel;
            vec3 a = 0.5 * (texture(texture0, uv - dir * 0.25).rgb + texture(texture0, uv + dir * 0.25).rgb);
            finalColor = vec4(a, 1.0) * fragColor;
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
