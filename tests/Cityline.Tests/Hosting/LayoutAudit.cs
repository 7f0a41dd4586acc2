using Cityline.Engine.UI;

namespace Cityline.Tests.Hosting;

/// <summary>
/// Looks at what the UI shows now as a player's eye does: texts that run out of their boxes or off the window, and controls that something
/// else covers or overlaps, or that the window's edges cut.
/// </summary>
/// <remarks>
/// A modal is a graphic that catches the pointer over the whole window but a bottom banner's band (a dialogue's dimmer): the controls below it
/// are meant to be out of reach, but nothing below it may be drawn over it. Banners and the full-screen advert
/// sit on the advert canvases; they may cover what lies under a modal that opened them, never a reachable control. A
/// full-screen advert is a modal of its own.
/// Measure with the window's font metrics (<see cref="TrueTypeFontMetrics"/>) for the figures a window draws.
/// </remarks>
public static class LayoutAudit
{
    /// <summary>Canvas units a text or a control may stray before it counts.</summary>
    const float Slack = 2f;

    /// <summary>The faults on screen now, one line each, naming the objects by their paths.</summary>
    public static List<string> Faults()
    {
        var ui = UiSystem.Ensure();
        ui.Refresh();
        var faults = new List<string>();
        var graphics = ui.Graphics;
        int modal = TopModal(graphics);
        var modalRoot = modal >= 0 ? graphics[modal].Transform : null;
        var texts = new List<(Text Text, Rect Extent)>();
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (modal >= 0 && i < modal) continue;   // dimmed below the modal: out of sight and reach
            if (modal >= 0 && i > modal && !IsUnder(g.Transform, modalRoot!) && !IsAdvert(g) && g.Color.A > 0)
                faults.Add($"{Path(g)} is drawn over the modal {Path(graphics[modal])}");
            if (g is Text { Value.Length: > 0 } text && text.Color.A > 0) CheckText(text, faults, texts);
        }
        foreach (var (text, extent) in texts)
            for (int i = IndexOf(graphics, text) + 1; i < graphics.Count; i++)
            {
                var above = graphics[i];
                if (above.RaycastTarget && above.Color.A > 0 && !IsAdvert(above) && Overlap(extent, above.RectTransform.HitRect)
                    && !Related(above.Transform, text.Transform) && !(modalRoot is not null && above.Transform == modalRoot))
                    faults.Add($"text {Path(text)} \"{text.Value}\" is covered by {Path(above)}");
            }
        foreach (var (text, extent) in texts)
            foreach (var banner in graphics)
                if (IsAdvert(banner) && banner.RaycastTarget && !IsAdvert(text) && Overlap(extent, banner.RectTransform.HitRect))
                    faults.Add($"text {Path(text)} \"{text.Value}\" is hidden under the advert {Path(banner)}");
        for (int a = 0; a < texts.Count; a++)
            for (int b = a + 1; b < texts.Count; b++)
                if (Overlap(texts[a].Extent, texts[b].Extent) && !Related(texts[a].Text.Transform, texts[b].Text.Transform))
                    faults.Add($"text {Path(texts[a].Text)} \"{texts[a].Text.Value}\" collides with {Path(texts[b].Text)} \"{texts[b].Text.Value}\"");
        CheckControls(ui, modalRoot, faults);
        return faults;
    }

    static void CheckText(Text text, List<string> faults, List<(Text, Rect)> texts)
    {
        var rect = text.RectTransform.LayoutRect;
        var size = text.RectTransform.Size;
        float scale = size.X > 0f ? rect.Width / size.X : 1f;
        var extent = Extent(text, rect, scale);
        var onScreen = extent.Scaled(text.RectTransform.Canvas?.Scale ?? 1f);   // in window pixels: canvases may differ in scale
        texts.Add((text, onScreen));
        if (extent.Width > 0f && !OnScreen(onScreen) && !SlidAway(onScreen))
            faults.Add($"text {Path(text)} \"{text.Value}\" runs off the window: {onScreen}");
        if (!Inside(extent, rect, text.FontSize * scale))
            faults.Add($"text {Path(text)} \"{text.Value}\" needs {extent} but has {rect}");
        for (var parent = text.Transform.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.GameObject.GetComponent<Image>() is not { Icon: UiIcon.None } box || box.Color.A == 0) continue;
            var boxRect = box.RectTransform.LayoutRect;
            if (!Inside(extent, boxRect, text.FontSize * scale))
                faults.Add($"text {Path(text)} \"{text.Value}\" runs out of its box {Path(box)}: {extent} in {boxRect}");
            break;
        }
    }

    static void CheckControls(UiSystem ui, Transform? modalRoot, List<string> faults)
    {
        var reachable = new List<Selectable>();
        foreach (var s in ui.Selectables)
        {
            if (!s.IsInteractable || s.TargetGraphic is { Color.A: 0 }) continue;
            var hitRect = s.RectTransform.HitRect;
            if (hitRect.Width <= 0f || hitRect.Height <= 0f) continue;
            if (hitRect.Right <= 0f || hitRect.Bottom <= 0f || hitRect.X >= Screen.Width || hitRect.Y >= Screen.Height) continue;   // slid away
            if (!OnScreen(hitRect)) faults.Add($"control {Path(s)} runs off the window: {hitRect}");
            var hit = ui.Raycast(hitRect.Center);
            var hitSelectable = hit?.GetComponentInParent<Selectable>();
            if (hitSelectable == s) reachable.Add(s);
            else if (hit is null) faults.Add($"control {Path(s)} does not catch a click at its centre");
            else if (modalRoot is not null && IsUnder(hit.Transform, modalRoot) && !IsUnder(s.Transform, modalRoot)) continue;
            else faults.Add($"control {Path(s)} is covered by {Path(hit)}");
        }
        foreach (var s in reachable)
        {
            int own = s.TargetGraphic is { } face ? IndexOf(ui.Graphics, face) : -1;
            for (int i = own + 1; own >= 0 && i < ui.Graphics.Count; i++)
            {
                var g = ui.Graphics[i];
                if (g.RaycastTarget && Overlap(g.RectTransform.HitRect, s.RectTransform.HitRect) && !Related(g.Transform, s.Transform))
                    faults.Add($"control {Path(s)} is partly covered by {Path(g)}");
            }
        }
        for (int a = 0; a < reachable.Count; a++)
            for (int b = a + 1; b < reachable.Count; b++)
            {
                var ra = reachable[a].RectTransform.HitRect;
                var rb = reachable[b].RectTransform.HitRect;
                if (Overlap(ra, rb) && !Related(reachable[a].Transform, reachable[b].Transform))
                    faults.Add($"controls {Path(reachable[a])} and {Path(reachable[b])} overlap");
            }
    }

    static int IndexOf(IReadOnlyList<Graphic> graphics, Graphic g)
    {
        for (int i = 0; i < graphics.Count; i++)
            if (graphics[i] == g) return i;
        return -1;
    }

    /// <summary>The box the glyphs of <paramref name="text"/> cover in <paramref name="rect"/>, canvas units.</summary>
    static Rect Extent(Text text, Rect rect, float scale)
    {
        var layout = text.Layout;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        float lead = (layout.LineHeight - text.FontSize) * 0.5f * scale;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            if (layout.LineWidths[i] <= 0f) continue;
            var origin = layout.LineOrigin(i, rect, text.Alignment, scale);
            minX = MathF.Min(minX, origin.X);
            maxX = MathF.Max(maxX, origin.X + layout.LineWidths[i] * scale);
            minY = MathF.Min(minY, origin.Y + lead);
            maxY = MathF.Max(maxY, origin.Y + lead + text.FontSize * scale);
        }
        return minX > maxX ? new Rect(rect.X, rect.Y, 0f, 0f) : new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>True when <paramref name="inner"/> lies in <paramref name="outer"/>; glyph boxes may reach a sixth of the font size past the top and bottom, as the glyphs themselves do not fill them.</summary>
    static bool Inside(Rect inner, Rect outer, float fontSize)
    {
        float v = Slack + fontSize / 6f;
        return inner.X >= outer.X - Slack && inner.Right <= outer.Right + Slack && inner.Y >= outer.Y - v && inner.Bottom <= outer.Bottom + v;
    }

    static bool OnScreen(Rect r) => r.X >= -Slack && r.Y >= -Slack && r.Right <= Screen.Width + Slack && r.Bottom <= Screen.Height + Slack;

    static bool SlidAway(Rect r) => r.Right <= 0f || r.Bottom <= 0f || r.X >= Screen.Width || r.Y >= Screen.Height;

    static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X) > Slack && MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Y, b.Y) > Slack;

    /// <summary>The index of the top-most graphic that catches the pointer over the whole window, or -1.</summary>
    static int TopModal(IReadOnlyList<Graphic> graphics)
    {
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (!g.RaycastTarget) continue;
            var r = g.RectTransform.HitRect;
            var canvas = g.RectTransform.Canvas;
            var area = canvas is null ? new Rect(0f, 0f, Screen.Width, Screen.Height) : canvas.LayoutArea.Scaled(canvas.Scale);
            if (r.X <= area.X + 1f && r.Y <= area.Y + 1f && r.Right >= area.Right - 1f && r.Bottom >= area.Bottom - 1f) return i;
        }
        return -1;
    }

    static bool IsAdvert(Graphic g) => g.RectTransform.Canvas is { SortOrder: >= Cityline.Game.Shell.AdvertViewsBuilder.BannerSortOrder };

    static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    static bool Related(Transform a, Transform b) => IsUnder(a, b) || IsUnder(b, a);

    static string Path(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
