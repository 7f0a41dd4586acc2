/*
 * Compiles one variant of the world's GLSL and feeds it values from the CPU side. The constructor
 * builds the program and looks up each uniform's location once. After that SetFrame and SetLights
 * send what holds for a whole frame, and SetMaterial sends what changes between draws, so it has
 * to run before the draw that uses Material. Uniform values stay in the GL program between calls,
 * which is what lets SetMaterial skip values it has already sent. All of it needs raylib's window
 * and GL context to be open.
 */
using System.Numerics;
using Cityline.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMaterial = Cityline.Engine.Rendering.Material;
using RaylibMaterial = Raylib_cs.Material;

namespace Cityline.Raylib.Rendering;

/// <summary>One compiled world shader (plain or instanced, by day or with the night's lights), its raylib material and the uniforms set per frame and per draw.</summary>
/// <remarks>Per-draw uniforms are sent only when they differ from the last draw's.</remarks>
internal sealed unsafe class WorldShader : IDisposable
{
    /// <summary>
    /// Locations are -1 for uniforms a variant does not have, such as the lamp arrays in the plain
    /// ones, and GL ignores a value sent to -1.
    /// </summary>
    readonly int _sunDir, _sunColor, _ambient, _eye, _fogDensity, _fogColor, _unlit, _twoSided, _emissive, _emissiveMask;
    readonly int _wet, _pointPos, _pointColor, _spotPos, _spotDir, _spotColor, _glareAcrossAt, _glareAlongAt, _glareColor;
    /// <summary>
    /// These arrays are refilled and sent by SetLights, so a frame allocates none. Their lengths
    /// must equal the array sizes written into the GLSL, hence the sizing by the same point count.
    /// </summary>
    readonly Vector4[] _pointPositions;
    readonly Vector3[] _pointColors;
    readonly Vector4[] _spotPositions = new Vector4[ShaderSource.Spots];
    readonly Vector4[] _spotDirections = new Vector4[ShaderSource.Spots];
    readonly Vector4[] _spotColors = new Vector4[ShaderSource.Spots];
    readonly Vector3[] _glareAcross;
    readonly Vector3[] _glareAlong;
    readonly Vector4[] _glareColors;
    /// <summary>
    /// The switches are only ever 0 or 1, so starting at -1 makes the first SetMaterial send them
    /// whatever the material.
    /// </summary>
    Vector3 _lastEmissive = new(-1f);
    float _lastUnlit = -1f, _lastMask = -1f, _lastTwoSided = -1f, _lastWet = -1f;

    /// <param name="points">Lamps the wet variant takes (a glare streak each).</param>
    public WorldShader(bool instanced, bool wet = false, int points = ShaderSource.Points)
    {
        Wet = wet;
        Points = points;
        (_pointPositions, _pointColors) = (new Vector4[points], new Vector3[points]);
        (_glareAcross, _glareAlong, _glareColors) = (new Vector3[points], new Vector3[points], new Vector4[points]);
        // Both stages must get the same wet flag: the wet fragment stage reads fragWorld, which
        // the vertex stage writes only when WET is defined.
        Shader = LoadShaderFromMemory(instanced ? ShaderSource.InstancedVertex(wet) : ShaderSource.Vertex(wet), ShaderSource.Fragment(wet, points));
        if (!IsShaderValid(Shader)) throw new InvalidOperationException("The world shader did not compile.");
        // Raylib's instanced draw feeds the per-instance matrices to the attribute stored in the
        // model matrix slot. Without this line they would not reach instanceTransform.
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
        _wet = GetShaderLocation(Shader, "uWet");
        _pointPos = GetShaderLocation(Shader, "uPointPos");
        _pointColor = GetShaderLocation(Shader, "uPointColor");
        _spotPos = GetShaderLocation(Shader, "uSpotPos");
        _spotDir = GetShaderLocation(Shader, "uSpotDir");
        _spotColor = GetShaderLocation(Shader, "uSpotColor");
        _glareAcrossAt = GetShaderLocation(Shader, "uGlareAcross");
        _glareAlongAt = GetShaderLocation(Shader, "uGlareAlong");
        _glareColor = GetShaderLocation(Shader, "uGlareColor");
        // The default material comes with raylib's own shader, so ours has to be put in its place
        // before anything is drawn through it.
        Material = LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>True for the variant that wet surfaces are drawn with by night, lit by the chosen lamps and headlights.</summary>
    public bool Wet { get; }

    /// <summary>Lamps the wet variant takes.</summary>
    public int Points { get; }

    /// <summary>The raylib material draws go through; its albedo map carries the texture and tint of the current draw.</summary>
    public RaylibMaterial Material;

    /// <summary>Sets the frame's sun, ambient light, fog and eye.</summary>
    public void SetFrame(Vector3 towardSun, Vector3 sunColor, Vector3 ambient, Vector3 fogColor, float fogDensity, Vector3 eye)
    {
        // The shader takes the dot product of this direction and the normal without normalizing
        // it, so it must have unit length and point toward the sun.
        SetShaderValue(Shader, _sunDir, towardSun, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        // Fog keeps exp(-(density * distance)²) of the surface colour: density 0.01 at distance
        // 100 leaves exp(-1), about 37 percent.
        SetShaderValue(Shader, _fogDensity, fogDensity, ShaderUniformDataType.Float);
        SetShaderValue(Shader, _eye, eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>Sends the frame's chosen lights and the glare they leave seen from <paramref name="eye"/>; slots left over get black, so they add nothing.</summary>
    public void SetLights(FrameLights lights, Vector3 eye)
    {
        if (!Wet) return;
        // Clearing the colours is enough to switch unused slots off, because the shader multiplies
        // each light's whole contribution by its colour. Old positions and axes may stay behind.
        Array.Clear(_pointColors);
        Array.Clear(_spotColors);
        Array.Clear(_glareColors);
        // A variant may be built for fewer lamps than the frame chose; those past its count are
        // dropped. The spot arrays have the fixed size FrameLights.MaxSpots, so their loop has no
        // such cap.
        for (int i = 0; i < Math.Min(lights.PointCount, Points); i++)
        {
            var light = lights.Point(i);
            // Storing 1/range² lets the shader work from the squared distance. With range 20 the
            // factor is 0.0025, so at distance 10 the falloff is 1 - 100 * 0.0025 = 0.75, squared
            // to 0.56. The range must not be zero.
            _pointPositions[i] = new Vector4(light.Position, 1f / (light.Range * light.Range));
            _pointColors[i] = light.Color;
            SetGlare(i, light, eye);
        }
        for (int i = 0; i < lights.SpotCount; i++)
        {
            var light = lights.Spot(i);
            _spotPositions[i] = new Vector4(light.Position, 1f / (light.Range * light.Range));
            _spotDirections[i] = new Vector4(light.Direction, light.CosOuter);
            // The fourth component turns a cosine into a 0 to 1 position across the beam's soft
            // edge: inner 0.95 and outer 0.85 give 10, so a cosine of 0.90 lands at 0.5. The floor
            // of 1e-3 avoids dividing by zero when both angles are equal.
            _spotColors[i] = new Vector4(light.Color, 1f / MathF.Max(light.CosInner - light.CosOuter, 1e-3f));
        }
        // Whole arrays are sent, unused slots included, because the shader's loops run over their
        // full fixed length.
        SetShaderValueV(Shader, _pointPos, _pointPositions, ShaderUniformDataType.Vec4, Points);
        SetShaderValueV(Shader, _pointColor, _pointColors, ShaderUniformDataType.Vec3, Points);
        SetShaderValueV(Shader, _spotPos, _spotPositions, ShaderUniformDataType.Vec4, ShaderSource.Spots);
        SetShaderValueV(Shader, _spotDir, _spotDirections, ShaderUniformDataType.Vec4, ShaderSource.Spots);
        SetShaderValueV(Shader, _spotColor, _spotColors, ShaderUniformDataType.Vec4, ShaderSource.Spots);
        SetShaderValueV(Shader, _glareAcrossAt, _glareAcross, ShaderUniformDataType.Vec3, Points);
        SetShaderValueV(Shader, _glareAlongAt, _glareAlong, ShaderUniformDataType.Vec3, Points);
        SetShaderValueV(Shader, _glareColor, _glareColors, ShaderUniformDataType.Vec4, Points);
    }

    /// <summary>
    /// Stores the streak in the same slot as its lamp. When WetGlare finds nothing to show, it
    /// returns zero axes and black; zero axes alone would give full strength in the shader, so it
    /// is the black that hides the streak. The colour's fourth component is not read.
    /// </summary>
    void SetGlare(int slot, ChosenLight light, Vector3 eye)
    {
        var glare = WetGlare.Seen(light, eye);
        _glareAcross[slot] = glare.Across;
        _glareAlong[slot] = glare.Along;
        _glareColors[slot] = new Vector4(glare.Color, 0f);
    }

    /// <summary>Points the material at <paramref name="texture"/>, tints it and sends the material's switches.</summary>
    public void SetMaterial(EngineMaterial material, Texture2D texture, Color tint)
    {
        // Texture and tint travel with the material and reach the shader at the draw, as texture0
        // and colDiffuse, so they are written each time and need no comparison.
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        var emissive = material.Emissive.ToVector4();
        var glow = new Vector3(emissive.X, emissive.Y, emissive.Z);
        // The last values are right only while these uniforms are sent from here alone. Code that
        // sets one elsewhere must update its field too, or a needed send will be skipped.
        if (glow != _lastEmissive) { SetShaderValue(Shader, _emissive, glow, ShaderUniformDataType.Vec3); _lastEmissive = glow; }
        // Unlit replaces the sun and ambient light with white, and in the wet variant also cancels
        // lamps and glare.
        float unlit = material.Unlit ? 1f : 0f;
        if (unlit != _lastUnlit) { SetShaderValue(Shader, _unlit, unlit, ShaderUniformDataType.Float); _lastUnlit = unlit; }
        float twoSided = material.TwoSided ? 1f : 0f;
        if (twoSided != _lastTwoSided) { SetShaderValue(Shader, _twoSided, twoSided, ShaderUniformDataType.Float); _lastTwoSided = twoSided; }
        // With the mask on, texture alpha says where the surface glows instead of how opaque it
        // is: a texel alpha of 0.25 gives 75 percent of the glow and counts as opaque.
        float mask = material.EmissiveByTextureAlpha ? 1f : 0f;
        if (mask != _lastMask) { SetShaderValue(Shader, _emissiveMask, mask, ShaderUniformDataType.Float); _lastMask = mask; }
        if (Wet && material.Wetness != _lastWet) { SetShaderValue(Shader, _wet, material.Wetness, ShaderUniformDataType.Float); _lastWet = material.Wetness; }
    }

    public void Dispose()
    {
        UnloadShader(Shader);
        // Clears the material's copy of the shader, so it no longer refers to the program just
        // unloaded.
        Material.Shader = default;
    }
}
