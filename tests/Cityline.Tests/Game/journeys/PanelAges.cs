using Cityline.Engine.UI;

namespace Cityline.Tests.Game.Journeys;

/// <summary>When each panel on screen came up, counted in the player's steps, so a dialogue opened under an older one shows.</summary>
public sealed class PanelAges
{
    readonly Dictionary<string, int> _since = new();

    /// <summary>Notes the panels drawn now as seen at <paramref name="step"/>; panels gone are forgotten, so one opened again is new.</summary>
    public void Note(int step)
    {
        var ui = UiSystem.Ensure();
        ui.Refresh();
        var shown = new HashSet<string>();
        foreach (var g in ui.Graphics) shown.Add(ScreenReader.PanelOf(g));
        foreach (var gone in _since.Keys.Where(k => !shown.Contains(k)).ToList()) _since.Remove(gone);
        foreach (var panel in shown) _since.TryAdd(panel, step);
    }

    /// <summary>The step at which <paramref name="panel"/> came up (0 when not seen).</summary>
    public int Of(string panel) => _since.TryGetValue(panel, out int step) ? step : 0;
}
