using System.Text;
using Cityline.Engine.UI;

namespace Cityline.Tests.Game.Journeys;

/// <summary>Reads the screen as the player sees it: the controls a press reaches, and the ones something else covers.</summary>
/// <remarks>
/// A control counts when it is active, interactable and its centre lies in the window. A press reaches it when the
/// top-most graphic under its centre belongs to it. Anything else on top covers it, unless that is a modal: a
/// surface spanning most of the window (a dialogue's backdrop, a full-screen panel or advert), or an open drop-down.
/// </remarks>
public static class ScreenReader
{
    /// <summary>Share of the window a covering graphic must span to count as a modal over what lies below.</summary>
    const float ModalShare = 0.85f;

    /// <summary>The canvas the advertising service draws its banners on.</summary>
    const string BannerCanvas = "Advert Banners";

    /// <summary>The controls a press at their centre reaches, in hierarchy order; an open drop-down offers its options instead.</summary>
    public static List<ScreenControl> Actionable()
    {
        var ui = UiSystem.Ensure();
        ui.Refresh();
        var found = new List<ScreenControl>();
        if (ui.OpenDropdown is { } open)
        {
            var canvas = open.RectTransform.Canvas;
            for (int i = 0; i < open.Options.Count; i++)
            {
                var centre = canvas?.CanvasToScreen(open.GetItemRect(i).Center) ?? open.GetItemRect(i).Center;
                found.Add(new ScreenControl(KeyOf(open) + "#" + i, $"{open.GameObject.Name} option \"{open.Options[i]}\"", centre, open));
            }
            return found;
        }
        foreach (var s in ui.Selectables)
        {
            if (!s.IsInteractable) continue;
            var centre = s.RectTransform.HitRect.Center;
            if (!OnScreen(centre)) continue;
            if (ui.Raycast(centre)?.GetComponentInParent<Selectable>() == s) found.Add(new ScreenControl(KeyOf(s), LabelOf(s), centre, s));
        }
        return found;
    }

    /// <summary>Interactable controls on screen that something other than a modal covers (at the centre or near an edge), with what covers each.</summary>
    /// <remarks>
    /// A modal is a surface spanning most of the window, an open drop-down, or a dialogue: a panel with controls of its
    /// own that was open no later than the covered control's panel. An advert banner is never one, and neither is a
    /// panel that offers nothing to press. <paramref name="ages"/> says when each panel came up.
    /// </remarks>
    public static List<string> Covered(PanelAges ages)
    {
        var ui = UiSystem.Ensure();
        ui.Refresh();
        var covered = new List<string>();
        if (ui.OpenDropdown is not null) return covered;
        var actionable = Actionable();
        foreach (var s in ui.Selectables)
        {
            if (!s.IsInteractable) continue;
            var rect = s.RectTransform.HitRect;
            if (!OnScreen(rect.Center)) continue;
            foreach (var point in Probes(rect))
            {
                var hit = ui.Raycast(point);
                if (hit is null || hit.GetComponentInParent<Selectable>() == s || IsModalOver(hit, s, actionable, ages)) continue;
                covered.Add($"\"{LabelOf(s)}\" under \"{KeyOf(hit)}\"");
                break;
            }
        }
        return covered;
    }

    /// <summary>Controls of an older panel drawn over a dialogue opened after it (a main-menu button on top of the settings), with the dialogue.</summary>
    public static List<string> OverDialogues(PanelAges ages)
    {
        var ui = UiSystem.Ensure();
        ui.Refresh();
        var over = new List<string>();
        if (ui.OpenDropdown is not null) return over;
        var actionable = Actionable();
        float window = Screen.Width * (float)Screen.Height;
        foreach (var g in ui.Graphics)
        {
            if (!g.RaycastTarget || Visible(g.RectTransform.HitRect) >= ModalShare * window) continue;
            string dialogue = PanelOf(g);
            if (!actionable.Any(c => PanelOf(c.Selectable) == dialogue)) continue;
            foreach (var c in actionable)
            {
                string panel = PanelOf(c.Selectable);
                if (panel == dialogue || ages.Of(panel) >= ages.Of(dialogue) || !g.RectTransform.HitRect.Contains(c.Centre)) continue;
                string seen = $"\"{c.Label}\" over \"{dialogue}\"";
                if (!over.Contains(seen)) over.Add(seen);
            }
        }
        return over;
    }

    /// <summary>True for a graphic of an advert banner.</summary>
    public static bool IsBanner(Graphic g) => g.RectTransform.Canvas?.GameObject.Name == BannerCanvas;

    /// <summary>The panel <paramref name="c"/> belongs to: its top object below the canvas.</summary>
    public static string PanelOf(Component c)
    {
        var t = c.Transform;
        while (t.Parent is { } parent && parent.GameObject.GetComponent<Canvas>() is null) t = parent;
        return KeyOf(t);
    }

    static bool IsModalOver(Graphic hit, Selectable below, List<ScreenControl> actionable, PanelAges ages)
    {
        if (IsBanner(hit)) return false;
        if (Visible(hit.RectTransform.HitRect) >= ModalShare * Screen.Width * (float)Screen.Height) return true;
        string panel = PanelOf(hit);
        if (!actionable.Any(c => PanelOf(c.Selectable) == panel)) return false;
        return ages.Of(panel) >= ages.Of(PanelOf(below));
    }

    /// <summary>The centre of <paramref name="r"/> and a point a fifth of the way in from each edge.</summary>
    static IEnumerable<Vector2> Probes(Rect r)
    {
        var c = r.Center;
        yield return c;
        yield return new Vector2(c.X, r.Y + r.Height * 0.8f);
        yield return new Vector2(c.X, r.Y + r.Height * 0.2f);
        yield return new Vector2(r.X + r.Width * 0.2f, c.Y);
        yield return new Vector2(r.X + r.Width * 0.8f, c.Y);
    }

    /// <summary>The path of object names from the root down to <paramref name="c"/>, with a sibling index where names repeat.</summary>
    public static string KeyOf(Component c)
    {
        var parts = new List<string>();
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            string name = t.GameObject.Name;
            int same = 0;
            if (t.Parent is { } parent)
                foreach (var sibling in parent.Children)
                {
                    if (sibling == t) break;
                    if (sibling.GameObject.Name == name) same++;
                }
            parts.Add(same == 0 ? name : $"{name}[{same}]");
        }
        parts.Reverse();
        return string.Join("/", parts);
    }

    static string LabelOf(Selectable s)
    {
        var label = new StringBuilder(s.GameObject.Name);
        if (s.GameObject.GetComponentInChildren<Text>() is { Value: { Length: > 0 } text } && text != s.GameObject.Name)
            label.Append(" \"").Append(text.Length > 24 ? text[..24] + "..." : text).Append('"');
        return label.ToString();
    }

    static bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < Screen.Width && p.Y < Screen.Height;

    static float Visible(Rect r)
    {
        float w = MathF.Min(r.X + r.Width, Screen.Width) - MathF.Max(r.X, 0f);
        float h = MathF.Min(r.Y + r.Height, Screen.Height) - MathF.Max(r.Y, 0f);
        return w > 0 && h > 0 ? w * h : 0f;
    }
}
