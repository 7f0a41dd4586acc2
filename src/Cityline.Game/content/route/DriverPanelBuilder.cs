using Cityline.Engine.UI;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>
/// Builds the driver information panel shown once the driver sits at the wheel: his card, the route's task and a ready button.
/// </summary>
public static class DriverPanelBuilder
{
    /// <summary>The panel, hidden, under <paramref name="canvas"/>; its button runs <see cref="DriverDetails.Driver_Info_"/>.</summary>
    public static DriverDetails Build(Component canvas, string driverName, string task)
    {
        // Below the hint pill, which types the level's first hint while this panel is up.
        var panel = UiBuild.Panel(canvas, UiPlace.Top(0f, Levels.GameplayHudBuilder.HintBottom + 24f, 900f, 560f));
        panel.GameObject.Name = "Driver Info Panel";
        UiFit.Into(panel, new Vector4(0f, Levels.GameplayHudBuilder.HintBottom + 24f, 0f, 16f));
        UiBuild.Heading(panel, "Your shift");
        var card = UiBuild.Panel(panel, UiPlace.Top(0f, 126f, 780f, 250f), UiTheme.Card);
        UiBuild.Icon(card, UiIcon.Star, UiTheme.Yellow, UiPlace.Left(50f, 0f, 110f));
        UiBuild.Label(card, driverName, UiPlace.TopLeft(200f, 20f, 550f, 60f), UiTheme.Heading, TextAnchor.MiddleLeft);
        UiBuild.Label(card, task, UiPlace.TopLeft(200f, 88f, 550f, 144f), UiTheme.Body, TextAnchor.UpperLeft).Wrap = true;
        var details = panel.GameObject.AddComponent(new DriverDetails { DriverInfo_pnl_ = panel.GameObject });
        UiBuild.Button(panel, "Ready", UiIcon.Check, UiPlace.Bottom(0f, -50f, 360f, 110f), UiTheme.Primary, details.Driver_Info_)
            .IsDefault = true;
        panel.GameObject.SetActive(false);
        return details;
    }
}
