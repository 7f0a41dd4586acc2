/*
 * Compiles the plain or instanced vertex stage with the shared fragment stage and feeds it what
 * draws need. The constructor finds the uniforms by name and attaches the shader to a raylib
 * material; SetFrame then sends light, fog and eye, and SetMaterial must run before a draw whose
 * material differs. Each instance is its own GL program with its own uniforms, so RaylibRenderer
 * calls SetFrame on both. A GL context must exist from construction through Dispose.
 */
using System.Numerics;
using Cityline.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMaterial = Cityline.Engine.Rendering.Material;
using RaylibMaterial = Raylib_cs.Material;

namespace Cityline.Raylib.Rendering;

/// <summary>One compiled world shader (plain or instanced), its raylib material and the uniforms set per frame and per draw.</summary>
/// <remarks>Per-draw uniforms are sent only when they differ from the last draw's.</remarks>
internal sealed unsafe class WorldShader : IDisposable
{
    readonly int _sunDir, _sunColor, _ambient, _eye, _fogDensity, _fogColor, _unlit, _twoSided, _emissive, _emissiveMask;
    /// <summary>
    /// These fields mirror what the GL program holds. The switches are only ever 0 or 1, so
    /// starting at -1 makes the first SetMaterial send them. Uniforms persist between draws, so
    /// code that sets one elsewhere must update its field too, or a needed change is skipped.
    /// </summary>
    Vector3 _lastEmissive = new(-1f);
    float _lastUnlit = -1f, _lastMask = -1f, _lastTwoSided = -1f;

    public WorldShader(bool instanced)
    {
        Shader = LoadShaderFromMemory(instanced ? ShaderSource.InstancedVertex : ShaderSource.Vertex, ShaderSource.Fragment);
        if (!IsShaderValid(Shader)) throw new InvalidOperationException("The world shader did not compile.");
        // DrawMeshInstanced takes the location of its per-instance matrix from the MatrixModel
        // slot; the plain variant keeps the matModel uniform there.
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
        _sunDir = GetShaderLocation(Shader, "uSunDir");
        _sunColor = GetShaderLocation(Shader, "uSunColor");
        _ambient = GetShaderLocation(Shader, "uAmbient");
        _eye = GetShaderLocation(Shader, "uEye");
        _fogDensity = GetShaderLocation(Shader, "uFogDensity");
        _fogColor = GetShaderLocation(Shader, "uFogColor");
        _unlit = GetShaderLocation(Shader, "uUnlit");
        _twoSided = GetShaderLocation(Shader, "uTwoSided");
        _emissive = GetShaderLocation(Shader, "uEmissive");
        _emissiveMask = GetShaderLocation(Shader, "uEmissiveMask");
        Material = LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The raylib material draws go through; its albedo map carries the texture and tint of the current draw.</summary>
    public RaylibMaterial Material;

    /// <summary>Sets the frame's sun, ambient light, fog and eye.</summary>
    public void SetFrame(Vector3 towardSun, Vector3 sunColor, Vector3 ambient, Vector3 fogColor, float fogDensity, Vector3 eye)
    {
        // The GLSL takes a dot product with this vector without normalising it, so it must have
        // unit length and point at the sun.
        SetShaderValue(Shader, _sunDir, towardSun, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        // Density times distance is squared in the exponent: 0.01 at 100 units keeps exp(-1),
        // about 37% of the colour, and 0 turns fog off.
        SetShaderValue(Shader, _fogDensity, fogDensity, ShaderUniformDataType.Float);
        SetShaderValue(Shader, _eye, eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>Points the material at <paramref name="texture"/>, tints it and sends the material's switches.</summary>
    public void SetMaterial(EngineMaterial material, Texture2D texture, Color tint)
    {
        // raylib binds this map's texture and sends its colour as colDiffuse at draw time, so
        // neither needs a cached copy here.
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        var emissive = material.Emissive.ToVector4();
        var glow = new Vector3(emissive.X, emissive.Y, emissive.Z);
        if (glow != _lastEmissive) { SetShaderValue(Shader, _emissive, glow, ShaderUniformDataType.Vec3); _lastEmissive = glow; }
        float unlit = material.Unlit ? 1f : 0f;
        if (unlit != _lastUnlit) { SetShaderValue(Shader, _unlit, unlit, ShaderUniformDataType.Float); _lastUnlit = unlit; }
        float twoSided = material.TwoSided ? 1f : 0f;
        if (twoSided != _lastTwoSided) { SetShaderValue(Shader, _twoSided, twoSided, ShaderUniformDataType.Float); _lastTwoSided = twoSided; }
        // At 1, texture alpha masks the glow instead of setting opacity: a texel with alpha 0
        // glows fully yet stays opaque, and one with alpha 1 doesn't glow.
        float mask = material.EmissiveByTextureAlpha ? 1f : 0f;
        if (mask != _lastMask) { SetShaderValue(Shader, _emissiveMask, mask, ShaderUniformDataType.Float); _lastMask = mask; }
    }

    public void Dispose()
    {
        UnloadShader(Shader);
        Material.Shader = default;
    }
}
