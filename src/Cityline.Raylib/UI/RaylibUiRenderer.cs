using System.Numerics;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;
using Cityline.Engine.UI;

namespace Cityline.Raylib.UI;

/// <summary>Draws every canvas of the running scenes over the 3D pass: images, texts, the focus ring and an open drop-down list.</summary>
/// <remarks>
/// Create it after the window opened (it loads the fonts and installs their metrics for layout) and call
/// <see cref="Draw"/> between BeginDrawing and EndDrawing after the 3D pass. Dispose it before closing the window.
/// </remarks>
public sealed class RaylibUiRenderer : IDisposable
{
    readonly RaylibFonts _fonts;
    readonly RaylibUiText _text;

    public RaylibUiRenderer()
    {
        _fonts = new RaylibFonts();
        _text = new RaylibUiText(_fonts);
        FontMetrics.Current = new RaylibFontMetrics(_fonts);
    }

    /// <summary>Draws the UI of <see cref="SceneRuntime.Current"/> in draw order; nothing when no canvas is enabled.</summary>
    public void Draw()
    {
        var ui = SceneRuntime.Current.GetSystem<UiSystem>();
        if (ui is null) return;
        ui.Refresh();
        var graphics = ui.Graphics;
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            var canvas = g.RectTransform.Canvas;
            if (canvas is null) continue;
            float scale = canvas.Scale;
            var rect = g.RectTransform.Rect.Scaled(scale);
            if (g is Image image) RaylibUiImages.Draw(image, rect, scale);
            else if (g is Text text) _text.Draw(text, rect, scale * StateScaleOf(text));
            else if (g is UiLines lines) RaylibUiLines.Draw(lines, rect, scale * StateScaleOf(lines));
            if (ui.ShowFocus && ui.Selected is { } selected && selected.TargetGraphic == g) DrawFocus(selected, rect, scale);
        }
        if (ui.OpenDropdown is { } open) DrawList(open);
    }

    public void Dispose()
    {
        FontMetrics.Current = ApproximateFontMetrics.Instance;
        _fonts.Dispose();
    }

    /// <summary>Text and strokes shrink and grow with the pop and the scale of the widgets they belong to.</summary>
    static float StateScaleOf(Graphic graphic)
    {
        float s = 1f;
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            var rt = t.GameObject.GetComponent<RectTransform>();
            if (rt is null) break;
            s *= rt.StateScale * t.LocalScale.Y;
        }
        return s;
    }

    static void DrawFocus(Selectable selected, Rect rect, float scale)
    {
        float pulse = 0.75f + 0.25f * MathF.Sin(GameTime.UnscaledTime * 6f);
        float gap = 7f * scale, width = 5f * scale;
        float radius = (selected.TargetGraphic?.CornerRadius ?? 0f) * scale + gap;
        if (selected.TargetGraphic is { } target && target.Icon == UiIcon.None && target.ShadowOffset.Y > 0f)
            rect = new Rect(rect.X, rect.Y, rect.Width, rect.Height + target.ShadowOffset.Y * scale);
        RaylibUiShapes.RoundedOutline(rect.Inflate(gap + width), radius + width, width, UiTheme.Focus.Fade(pulse));
    }

    void DrawList(Dropdown open)
    {
        var canvas = open.RectTransform.Canvas;
        if (canvas is null || open.Options.Count == 0) return;
        float scale = canvas.Scale;
        var first = open.GetItemRect(0).Scaled(scale);
        var last = open.GetItemRect(open.Options.Count - 1).Scaled(scale);
        var list = new Rect(first.X, first.Y, first.Width, last.Bottom - first.Y).Inflate(4f * scale);
        float radius = open.ListCornerRadius * scale;
        RaylibUiShapes.Rounded(list.Offset(new Vector2(0f, 10f * scale)), radius, UiColor.Black.WithAlpha(0.35f));
        RaylibUiShapes.Rounded(list, radius, open.ListColor);
        float size = open.ItemFontSize * scale;
        for (int i = 0; i < open.Options.Count; i++)
        {
            var item = open.GetItemRect(i).Scaled(scale);
            if (i == open.Highlighted) RaylibUiShapes.Rounded(item.Inflate(-4f * scale), radius * 0.7f, open.ItemHighlightColor);
            var origin = new Vector2(item.X + 28f * scale, item.Center.Y - size * 0.5f);
            _text.DrawString(open.Options[i], new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y)), size, true, open.ItemTextColor);
            if (i == open.Value)
            {
                float icon = item.Height * 0.42f;
                RaylibUiIcons.Draw(UiIcon.Check, new Rect(item.Right - 28f * scale - icon, item.Center.Y - icon * 0.5f, icon, icon), open.ItemTextColor);
            }
        }
    }
}
