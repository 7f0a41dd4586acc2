using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Cityline.Engine.Rendering.Texture;

namespace Cityline.Raylib.Rendering;

/// <summary>The GPU pictures of the engine's render targets, made on first use; cameras draw into them and materials sample them.</summary>
internal sealed class RenderTargets : IDisposable
{
    readonly Dictionary<EngineTexture, RenderTexture2D> _targets = new();

    /// <summary>The picture of <paramref name="texture"/>, made at its size the first time.</summary>
    public RenderTexture2D Of(EngineTexture texture)
    {
        if (_targets.TryGetValue(texture, out var target)) return target;
        target = LoadRenderTexture(texture.Width, texture.Height);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        SetTextureWrap(target.Texture, TextureWrap.Clamp);
        _targets[texture] = target;
        return target;
    }

    /// <summary>Frees every picture, for a new scene (its targets are new objects).</summary>
    public void Clear()
    {
        foreach (var target in _targets.Values) UnloadRenderTexture(target);
        _targets.Clear();
    }

    public void Dispose() => Clear();
}
