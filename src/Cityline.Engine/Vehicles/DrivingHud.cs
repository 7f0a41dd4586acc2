using System.Numerics;
using Cityline.Engine.Scene;
using Cityline.Engine.UI;

namespace Cityline.Engine.Vehicles;

/// <summary>Builds the driving canvas: pedals and handbrake bottom right with the speedometer and gear beside them, steering bottom left.</summary>
public static class DrivingHud
{
    /// <summary>Builds the canvas and, when <paramref name="manager"/> is given, makes it the manager's canvas and dashboard.</summary>
    public static Canvas Build(VehicleSceneManager? manager = null, int sortOrder = 10)
    {
        var canvas = UiBuild.Canvas("Driving Canvas", sortOrder);
        var controls = canvas.GameObject.AddComponent<DrivingControls>();
        var dashboard = canvas.GameObject.AddComponent<Dashboard>();

        // Short enough that the right edge keeps room above it for a column of HUD buttons while a banner band is reserved.
        controls.Throttle = Pedal(canvas, "Throttle", "GAS", new Vector2(-50f, -40f), new Vector2(170f, 250f), UiTheme.Green);
        controls.Brake = Pedal(canvas, "Brake", "BRAKE", new Vector2(-250f, -50f), new Vector2(210f, 200f), UiTheme.Red);
        controls.Handbrake = Pedal(canvas, "Handbrake", "HAND", new Vector2(-250f, -280f), new Vector2(210f, 90f), UiTheme.NavyLight);

        var arrows = UiBuild.Element("Steering Arrows", canvas, UiAnchor.BottomLeft, new Vector2(50f, -50f), new Vector2(460f, 200f));
        controls.SteerLeft = Pedal(arrows, "Steer Left", "", Vector2.Zero, new Vector2(200f, 200f), UiTheme.Teal, UiIcon.ArrowLeft, UiAnchor.BottomLeft);
        controls.SteerRight = Pedal(arrows, "Steer Right", "", Vector2.Zero, new Vector2(200f, 200f), UiTheme.Teal, UiIcon.ArrowRight, UiAnchor.BottomRight);
        controls.ArrowsGroup = arrows.GameObject;
        controls.Wheel = Wheel(canvas);
        controls.WheelGroup = controls.Wheel.GameObject;

        BuildDashboard(canvas, dashboard);
        if (manager is not null)
        {
            manager.ActivePlayerCanvas = canvas;
            manager.ActivePlayerDashboard = dashboard;
        }
        return canvas;
    }

    static void BuildDashboard(Canvas canvas, Dashboard dashboard)
    {
        var gauge = UiBuild.Ring(canvas, UiAnchor.BottomRight, new Vector2(-490f, -50f), 250f, UiTheme.Yellow, 0f, 0.18f);
        dashboard.SpeedGauge = gauge;
        var face = gauge.RectTransform.ParentRect!;
        dashboard.SpeedText = UiBuild.Label(face, "0", UiAnchor.Center, new Vector2(0f, -12f), new Vector2(200f, 90f), UiTheme.Hud);
        dashboard.SpeedText.FontSize = 72f;
        UiBuild.Label(face, "km/h", UiAnchor.Center, new Vector2(0f, 48f), new Vector2(200f, 40f), UiTheme.Caption);
        var gearBox = UiBuild.Box(canvas, UiAnchor.BottomRight, new Vector2(-560f, -320f), new Vector2(90f, 90f), UiTheme.Track, 20f);
        dashboard.GearText = UiBuild.Label(gearBox, "1", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiTheme.Hud);
        var park = UiBuild.Box(canvas, UiAnchor.BottomRight, new Vector2(-450f, -320f), new Vector2(90f, 90f), UiTheme.Track, 45f);
        UiBuild.Label(park, "P", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiTheme.Hud);
        dashboard.ParkLamp = park;
    }

    static HoldButton Pedal(Component parent, string name, string label, Vector2 position, Vector2 size, UiColor color,
        UiIcon icon = UiIcon.None, UiAnchor anchor = UiAnchor.BottomRight)
    {
        var rect = UiBuild.Element(name, parent, anchor, position, size);
        var face = rect.GameObject.AddComponent<Image>();
        face.CornerRadius = 28f;
        face.ShadowShade = 0.7f;
        face.ShadowOffset = new Vector2(0f, 8f);
        face.Color = color.WithAlpha(0.85f);
        var button = rect.GameObject.AddComponent<HoldButton>();
        button.TargetGraphic = face;
        button.Looks = new SelectableLooks
        {
            Normal = color.WithAlpha(0.85f), Hovered = color.Shade(1.08f), Pressed = color.Shade(0.8f),
            Selected = color, Disabled = UiTheme.Disabled, HoverScale = 1.02f, PressedScale = 0.94f,
        };
        if (icon != UiIcon.None) UiBuild.Icon(button, icon, UiColor.White, UiAnchor.Center, Vector2.Zero, size.Y * 0.5f);
        if (label.Length > 0) UiBuild.Label(button, label, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiTheme.Hud).FontSize = 40f;
        return button;
    }

    static SteeringWheelControl Wheel(Canvas canvas)
    {
        var rim = UiBuild.Box(canvas, UiAnchor.BottomLeft, new Vector2(50f, -40f), new Vector2(340f), UiTheme.Navy.WithAlpha(0.85f), 170f);
        rim.GameObject.Name = "Steering Wheel";
        rim.RaycastTarget = true;
        rim.Fill = ImageFill.Radial;
        rim.RingThickness = 0.22f;
        var hub = UiBuild.Box(rim, UiAnchor.Center, Vector2.Zero, new Vector2(110f), UiTheme.NavyLight, 55f);
        hub.RaycastTarget = true;
        var knob = UiBuild.Box(rim, UiAnchor.Center, new Vector2(0f, -132f), new Vector2(56f), UiTheme.Yellow, 28f);
        knob.RaycastTarget = true;
        var wheel = rim.GameObject.AddComponent<SteeringWheelControl>();
        wheel.TargetGraphic = null;
        wheel.Looks = null;
        wheel.Knob = knob.RectTransform;
        wheel.KnobRadius = 132f;
        return wheel;
    }
}
