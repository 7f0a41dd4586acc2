using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cityline.Raylib.Rendering;

/// <summary>The off-screen picture the 3D world is drawn into at the resolution scale, then stretched over the window, its edges smoothed when asked.</summary>
internal sealed class SceneTarget : IDisposable
{
    RenderTexture2D _target;
    EdgeSmoothing? _smoothing;

    /// <summary>Draws the world with <paramref name="drawWorld"/> into a target of the scaled size, made anew when the size changes.</summary>
    public void Render(int width, int height, float scale, Action<int, int> drawWorld)
    {
        scale = Math.Clamp(scale, 0.25f, 1f);
        int w = Math.Max((int)(width * scale), 1), h = Math.Max((int)(height * scale), 1);
        if (_target.Id == 0 || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            if (_target.Id != 0) UnloadRenderTexture(_target);
            _target = LoadRenderTexture(w, h);
            SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        BeginTextureMode(_target);
        drawWorld(w, h);
        EndTextureMode();
    }

    /// <summary>Stretches the last picture over the current target (render textures are stored bottom-up), through the anti-aliasing pass when <paramref name="smooth"/>.</summary>
    public void Present(int width, int height, bool smooth = false)
    {
        if (_target.Id == 0) return;
        if (smooth && (_smoothing ??= new EdgeSmoothing()).Valid)
        {
            _smoothing.Draw(_target.Texture, width, height);
            return;
        }
        var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
        DrawTexturePro(_target.Texture, source, new Rectangle(0, 0, width, height), default, 0f, Color.White);
    }

    public void Dispose()
    {
        if (_target.Id != 0) UnloadRenderTexture(_target);
        _target = default;
    }

    /// <summary>Frees the picture and the anti-aliasing pass; the window is closing.</summary>
    public void Close()
    {
        Dispose();
        _smoothing?.Dispose();
        _smoothing = null;
    }
}
