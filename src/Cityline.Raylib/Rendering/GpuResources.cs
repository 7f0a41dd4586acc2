using System.Numerics;
using Cityline.Engine.Rendering;
using Cityline.Engine.Scene;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = Cityline.Engine.Rendering.Mesh;
using EngineTexture = Cityline.Engine.Rendering.Texture;
using RaylibMesh = Raylib_cs.Mesh;

namespace Cityline.Raylib.Rendering;

/// <summary>The GPU copies of engine meshes and textures, uploaded on first use and again when their version moves.</summary>
/// <remarks>
/// Triangles are turned from the engine's clockwise fronts to OpenGL's counter-clockwise ones on upload, and
/// only the GPU buffers are kept: the engine mesh is the CPU copy. A new active scene frees every copy the
/// earlier one drew, so that the meshes of unloaded scenes do not stay alive through this cache; whatever the
/// new scene shares with the old one is uploaded again on its first draw.
/// </remarks>
internal sealed unsafe class GpuResources : IDisposable
{
    readonly Dictionary<EngineMesh, (RaylibMesh Mesh, int Version)> _meshes = new();
    readonly Dictionary<EngineTexture, (Texture2D Texture, int Version)> _textures = new();
    Scene? _scene;

    /// <summary>Raylib's 1×1 white texture, for untextured materials.</summary>
    public Texture2D White { get; } = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public int MeshCount => _meshes.Count;

    public int TextureCount => _textures.Count;

    /// <summary>The pictures cameras draw into (mirrors).</summary>
    public RenderTargets Targets { get; } = new();

    /// <summary>Frees every GPU copy when <paramref name="active"/> is not the scene of the last call; call before drawing a frame.</summary>
    public void Follow(Scene active)
    {
        if (ReferenceEquals(active, _scene)) return;
        _scene = active;
        Dispose();
    }

    public RaylibMesh Mesh(EngineMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version) return entry.Mesh;
            UnloadMesh(entry.Mesh);
        }
        var uploaded = Upload(mesh);
        _meshes[mesh] = (uploaded, mesh.Version);
        return uploaded;
    }

    public Texture2D Texture(EngineTexture? texture)
    {
        if (texture is null) return White;
        if (texture.IsRenderTarget) return Targets.Of(texture).Texture;
        if (_textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Texture;
            UnloadTexture(entry.Texture);
        }
        var uploaded = Upload(texture);
        _textures[texture] = (uploaded, texture.Version);
        return uploaded;
    }

    /// <summary>Frees the GPU copy of a mesh no longer drawn.</summary>
    public void Release(EngineMesh mesh)
    {
        if (_meshes.Remove(mesh, out var entry)) UnloadMesh(entry.Mesh);
    }

    public void Dispose()
    {
        foreach (var entry in _meshes.Values) UnloadMesh(entry.Mesh);
        foreach (var entry in _textures.Values) UnloadTexture(entry.Texture);
        Targets.Clear();
        _meshes.Clear();
        _textures.Clear();
    }

    static RaylibMesh Upload(EngineMesh source)
    {
        var mesh = new RaylibMesh(source.VertexCount, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        source.Vertices.AsSpan().CopyTo(mesh.VerticesAs<Vector3>());
        source.Normals.AsSpan().CopyTo(mesh.NormalsAs<Vector3>());
        source.Uvs.AsSpan().CopyTo(mesh.TexCoordsAs<Vector2>());
        var colors = mesh.ColorsAs<Color>();
        for (int i = 0; i < source.VertexCount; i++)
        {
            var c = source.Colors[i];
            colors[i] = new Color(c.R, c.G, c.B, c.A);
        }
        var indices = mesh.IndicesAs<ushort>();
        var from = source.Indices;
        for (int t = 0; t < from.Length; t += 3)
        {
            indices[t] = (ushort)from[t];
            indices[t + 1] = (ushort)from[t + 2];
            indices[t + 2] = (ushort)from[t + 1];
        }
        UploadMesh(ref mesh, false);
        FreeCpuCopy(ref mesh);
        return mesh;
    }

    /// <summary>Drops raylib's CPU vertex arrays once the buffers hold them; drawing reads the buffers, unloading frees null pointers safely.</summary>
    /// <remarks>The index array stays: raylib draws a mesh as indexed only while its index pointer is set, and without it reads the vertex buffer as a plain triangle list.</remarks>
    static void FreeCpuCopy(ref RaylibMesh mesh)
    {
        MemFree(mesh.Vertices);
        MemFree(mesh.Normals);
        MemFree(mesh.Colors);
        MemFree(mesh.TexCoords);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
        mesh.TexCoords = null;
    }

    static Texture2D Upload(EngineTexture source)
    {
        Texture2D texture;
        var pixels = source.Mipmaps ? MipChain.Build(source) : source.Pixels;
        int levels = source.Mipmaps ? MipChain.LevelCount(source.Width, source.Height) : 1;
        fixed (Color32* data = pixels)
        {
            var image = new Image { Data = data, Width = source.Width, Height = source.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = LoadTextureFromImage(image);
        }
        SetTextureFilter(texture, !source.Smooth ? TextureFilter.Point : source.Mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        SetTextureWrap(texture, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }
}
