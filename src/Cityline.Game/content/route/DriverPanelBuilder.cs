using Cityline.Engine.UI;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>Builds the driver information panel shown once the driver sits at the wheel: his card, the route's task and a ready button.</summary>
public static class DriverPanelBuilder
{
    /// <summary>The panel, hidden, under <paramref name="canvas"/>; its button runs <see cref="DriverDetails.Driver_Info_"/>.</summary>
    public static DriverDetails Build(Component canvas, string driverName, string task)
    {
        // Below the hint pill, which types the level's first hint while this panel is up.
        var panel = UiBuild.Panel(canvas, UiAnchor.Top, new Vector2(0f, Levels.GameplayHudBuilder.HintBottom + 24f), new Vector2(900f, 560f));
        panel.GameObject.Name = "Driver Info Panel";
        UiBuild.Heading(panel, "Your shift");
        var card = UiBuild.Panel(panel, UiAnchor.Top, new Vector2(0f, 126f), new Vector2(780f, 250f), UiTheme.Card);
        UiBuild.Icon(card, UiIcon.Star, UiTheme.Yellow, UiAnchor.Left, new Vector2(50f, 0f), 110f);
        UiBuild.Label(card, driverName, UiAnchor.TopLeft, new Vector2(200f, 20f), new Vector2(550f, 60f), UiTheme.Heading, TextAnchor.MiddleLeft);
        UiBuild.Label(card, task, UiAnchor.TopLeft, new Vector2(200f, 88f), new Vector2(550f, 144f), UiTheme.Body, TextAnchor.UpperLeft).Wrap = true;
        var details = panel.GameObject.AddComponent(new DriverDetails { DriverInfo_pnl_ = panel.GameObject });
        UiBuild.Button(panel, "Ready", UiIcon.Check, UiTheme.Primary, UiAnchor.Bottom, new Vector2(0f, -50f), new Vector2(360f, 110f), details.Driver_Info_);
        panel.GameObject.SetActive(false);
        return details;
    }
}
