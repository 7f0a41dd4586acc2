using System.Numerics;
using Cityline.Engine.Rendering;
using Cityline.Engine.Scene;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Cityline.Engine.Rendering.Camera;
using EngineMaterial = Cityline.Engine.Rendering.Material;
using EngineMesh = Cityline.Engine.Rendering.Mesh;

namespace Cityline.Raylib.Rendering;

/// <summary>
/// Draws the render world through the current camera into a render target: the sky gradient, the static
/// chunks culled and sorted front to back, moving objects instanced per shared mesh, then transparent ones
/// far to near.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    readonly GpuResources _gpu = new();
    readonly WorldShader _plain = new(instanced: false);
    readonly WorldShader _instanced = new(instanced: true);
    readonly FrameLights?[] _lightsBySlots = new FrameLights?[FrameLights.MaxPoints + 1];
    readonly WorldShader?[] _wetBySlots = new WorldShader?[FrameLights.MaxPoints + 1];
    FrameLights _lights = new();
    readonly NightSky _nightSky = new();
    WorldShader? _wet;
    bool _night;
    readonly DynamicPass _dynamic = new();
    readonly DrawOrder _chunkOrder = new();
    int _trianglesSinceFlush;

    /// <summary>The lamps and headlights chosen for the last frame drawn by night.</summary>
    public FrameLights Lights => _lights;

    /// <summary>
    /// Triangles of scenery sent between GL flushes: llvmpipe bins a frame's triangles on the main thread and
    /// rasterises them only when flushed, so flushing along the way lets its threads fill pixels meanwhile.
    /// </summary>
    const int FlushTriangles = 15000;

    /// <summary>Called inside the 3D pass after opaque geometry, before particles, lines and transparent geometry.</summary>
    public Action<RenderContext>? DrawInWorld { get; set; }

    /// <summary>Draw the merged static scenery (true), or leave it to <see cref="DrawInWorld"/> (the naive bench pass).</summary>
    public bool DrawStaticChunks { get; set; } = true;

    /// <summary>Static chunks drawn in the last frame.</summary>
    public int ChunksDrawn { get; private set; }

    /// <summary>Draw calls issued in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws the world into the current target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void DrawWorld(int width, int height) => DrawWorld(width, height, EngineCamera.Current);

    /// <summary>Draws what each enabled camera with a render target sees into its target; call before the frame's own drawing.</summary>
    public void DrawTextureCameras()
    {
        var cameras = RenderWorld.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is not { IsRenderTarget: true } texture) continue;
            _gpu.Follow(SceneManager.ActiveScene);
            BeginTextureMode(_gpu.Targets.Of(texture));
            DrawWorld(texture.Width, texture.Height, cameras[i]);
            EndTextureMode();
        }
    }

    void DrawWorld(int width, int height, EngineCamera? camera)
    {
        _gpu.Follow(SceneManager.ActiveScene);
        var statics = RenderWorld.StaticGeometry;
        statics.Update();
        foreach (var mesh in statics.Released) _gpu.Release(mesh);
        statics.Released.Clear();
        ChunksDrawn = 0;
        DrawCalls = 0;

        bool night = RenderSettings.LocalLights && camera is not { Clear: CameraClear.SolidColor };
        if (!night) DrawBackground(camera, width, height);
        else ClearBackground(ToColor(RenderSettings.SkyTop));
        if (camera is null) return;

        float aspect = width / (float)Math.Max(height, 1);
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(aspect);
        var frustum = Frustum.FromViewProjection(view * projection);
        var eye = camera.Transform.Position;
        var context = new RenderContext(view, projection, frustum, eye);

        BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        float fogged = FoggedOutBeyond();
        _night = night;
        if (night)
        {
            _nightSky.Draw(eye, camera.FarClip);
            int slots = Math.Clamp(RenderSettings.LampLights, 1, FrameLights.MaxPoints);
            _lights = _lightsBySlots[slots] ??= new FrameLights(slots);
            _wet = _wetBySlots[slots] ??= new WorldShader(instanced: false, wet: true, points: slots);
            _lights.Choose(RenderWorld.LocalLights, eye, frustum, fogged);
            _wet.SetLights(_lights, eye);
        }
        SetFrameUniforms(eye);
        if (DrawStaticChunks) DrawStatic(statics.Chunks, frustum, eye, fogged, transparent: false);
        if (_trianglesSinceFlush > 0) Flush();
        _dynamic.Collect(RenderWorld.DynamicRenderers, frustum, eye, fogged);
        for (int i = 0; i < _dynamic.BatchCount; i++) DrawBatch(_dynamic.Batch(i));
        DrawInWorld?.Invoke(context);
        EffectsPass.Draw(context);
        if (DrawStaticChunks) DrawStatic(statics.Chunks, frustum, eye, fogged, transparent: true);
        for (int i = 0; i < _dynamic.TransparentCount; i++)
        {
            var r = _dynamic.Transparent(i);
            DrawMesh(r.Mesh!, r.Material, r.Transform.LocalToWorld);
        }
        Rlgl.EnableBackfaceCulling();
        EndMode3D();
    }

    /// <summary>Draws <paramref name="mesh"/> with <paramref name="material"/> at a world matrix (row-vector convention); for the bench and for extras.</summary>
    public void DrawMesh(EngineMesh mesh, EngineMaterial material, Matrix4x4 world)
    {
        var m = material.Color;
        Draw(mesh, material, new Color(m.R, m.G, m.B, (byte)(Math.Clamp(material.Alpha, 0f, 1f) * m.A)), Matrix4x4.Transpose(world));
    }

    public void Dispose()
    {
        _gpu.Dispose();
        _plain.Dispose();
        _instanced.Dispose();
        foreach (var wet in _wetBySlots) wet?.Dispose();
    }

    /// <summary>Clears to the camera's colour, or paints the sky: the gradient ends at the horizon and the fog colour fills below it.</summary>
    static void DrawBackground(EngineCamera? camera, int width, int height)
    {
        if (camera is { Clear: CameraClear.SolidColor })
        {
            var c = camera.BackgroundColor;
            ClearBackground(new Color(c.R, c.G, c.B, (byte)255));
            return;
        }
        ClearBackground(ToColor(RenderSettings.SkyBottom));
        int horizon = camera is null ? height : HorizonY(camera, width, height);
        int top = horizon - height;
        DrawRectangleGradientV(0, top, width, horizon - top, ToColor(RenderSettings.SkyTop), ToColor(RenderSettings.SkyBottom));
    }

    /// <summary>The screen row of the horizon: where a far point straight ahead at eye height lands.</summary>
    static int HorizonY(EngineCamera camera, int width, int height)
    {
        var forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-6f) return forward.Y > 0f ? height * 2 : -height;
        var far = camera.Transform.Position + Vector3.Normalize(flat) * camera.FarClip * 0.9f;
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix(width / (float)Math.Max(height, 1));
        var ndc = CameraMath.ToNdc(far, viewProjection);
        return (int)Math.Clamp((1f - ndc.Y) * 0.5f * height, -height, height * 2f);
    }

    void SetFrameUniforms(Vector3 eye)
    {
        var sun = RenderWorld.Sun;
        var direction = sun?.Direction ?? RenderSettings.SunDirection;
        var sunColor = ToVector(sun?.Color ?? RenderSettings.SunColor) * (sun?.Intensity ?? 1f);
        var towardSun = direction.LengthSquared() > 0f ? -Vector3.Normalize(direction) : Vector3.UnitY;
        var ambient = ToVector(RenderSettings.AmbientColor);
        var fog = ToVector(RenderSettings.FogColor);
        float density = RenderSettings.FogDensity;
        _plain.SetFrame(towardSun, sunColor, ambient, fog, density, eye);
        _instanced.SetFrame(towardSun, sunColor, ambient, fog, density, eye);
        if (_night) _wet!.SetFrame(towardSun, sunColor, ambient, fog, density, eye);
    }

    /// <summary>Distance beyond which the fog hides everything (under one part in a thousand of a colour left), so nothing there is drawn.</summary>
    static float FoggedOutBeyond() => RenderSettings.FogDensity > 0f ? 2.63f / RenderSettings.FogDensity : float.MaxValue;

    void DrawStatic(IReadOnlyList<StaticChunk> chunks, Frustum frustum, Vector3 eye, float fogged, bool transparent)
    {
        _chunkOrder.Clear();
        for (int i = 0; i < chunks.Count; i++)
        {
            var chunk = chunks[i];
            if (chunk.Material.IsTransparent != transparent || !frustum.Intersects(chunk.Bounds)) continue;
            float distance = DynamicPass.DistanceTo(chunk.Bounds, eye);
            if (distance > fogged) continue;
            _chunkOrder.Add(transparent ? -distance : distance, i);
        }
        _chunkOrder.Sort();
        for (int k = 0; k < _chunkOrder.Count; k++)
        {
            var chunk = chunks[_chunkOrder[k]];
            byte alpha = (byte)(Math.Clamp(chunk.Material.Alpha, 0f, 1f) * 255f);
            Draw(chunk.Mesh, chunk.Material, new Color((byte)255, (byte)255, (byte)255, alpha), Matrix4x4.Identity);
            ChunksDrawn++;
            _trianglesSinceFlush += chunk.Mesh.TriangleCount;
            if (_trianglesSinceFlush >= FlushTriangles) Flush();
        }
    }

    void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        GlFlush.Run();
        _trianglesSinceFlush = 0;
    }

    void DrawBatch(DynamicBatch batch)
    {
        if (batch.Count == 1)
        {
            var m = batch.Transforms[0];
            var tint = new Color((byte)(m.M41 * 255f), (byte)(m.M42 * 255f), (byte)(m.M43 * 255f), (byte)255);
            m.M41 = m.M42 = m.M43 = 0f;
            Draw(batch.Mesh, batch.Kind, tint, m);
            return;
        }
        var mesh = _gpu.Mesh(batch.Mesh);
        _instanced.SetMaterial(batch.Kind, _gpu.Texture(batch.Kind.Texture), Color.White);
        SetCulling(batch.Kind);
        Raylib_cs.Raylib.DrawMeshInstanced(mesh, _instanced.Material, batch.Transforms, batch.Count);
        DrawCalls++;
    }

    void Draw(EngineMesh mesh, EngineMaterial material, Color tint, Matrix4x4 raylibTransform)
    {
        var gpuMesh = _gpu.Mesh(mesh);
        var shader = _night && material.Wetness > 0f ? _wet! : _plain;
        shader.SetMaterial(material, _gpu.Texture(material.Texture), tint);
        SetCulling(material);
        Raylib_cs.Raylib.DrawMesh(gpuMesh, shader.Material, raylibTransform);
        DrawCalls++;
    }

    static void SetCulling(EngineMaterial material)
    {
        if (material.TwoSided) Rlgl.DisableBackfaceCulling();
        else Rlgl.EnableBackfaceCulling();
    }

    internal static Color ToColor(Color32 c) => new(c.R, c.G, c.B, c.A);

    static Vector3 ToVector(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
