using System.Numerics;
using Cityline.Engine.Scene;
using Cityline.Engine.UI;

namespace Cityline.Engine.Vehicles;

/// <summary>
/// Builds the driving canvas: pedals and handbrake bottom right with the speedometer and gear beside them, steering bottom left.
/// </summary>
public static class DrivingHud
{
    /// <summary>Builds the canvas and, when <paramref name="manager"/> is given, makes it the manager's canvas and dashboard.</summary>
    public static Canvas Build(VehicleSceneManager? manager = null, int sortOrder = 10)
    {
        var canvas = UiBuild.Canvas("Driving Canvas", sortOrder);
        // The pedals and wheel are large already: a large interface scale grows them only while a window has room beyond the reference.
        canvas.MinimumArea = new Vector2(canvas.ReferenceWidth, canvas.ReferenceHeight);
        var controls = canvas.GameObject.AddComponent<DrivingControls>();
        var dashboard = canvas.GameObject.AddComponent<Dashboard>();

        // Short enough that the right edge keeps room above it for a column of HUD buttons while a banner band is reserved.
        controls.Throttle = Pedal(canvas, "Throttle", "GAS", UiPlace.BottomRight(-50f, -40f, 170f, 250f), UiTheme.Green);
        controls.Brake = Pedal(canvas, "Brake", "BRAKE", UiPlace.BottomRight(-250f, -50f, 210f, 200f), UiTheme.Red);
        controls.Handbrake = Pedal(canvas, "Handbrake", "HAND", UiPlace.BottomRight(-250f, -280f, 210f, 90f), UiTheme.NavyLight);

        var arrows = UiBuild.Element("Steering Arrows", canvas, UiPlace.BottomLeft(50f, -50f, 460f, 200f));
        controls.SteerLeft = Pedal(arrows, "Steer Left", "", UiPlace.BottomLeft(0f, 0f, 200f), UiTheme.Teal, UiIcon.ArrowLeft);
        controls.SteerRight = Pedal(arrows, "Steer Right", "", UiPlace.BottomRight(0f, 0f, 200f), UiTheme.Teal, UiIcon.ArrowRight);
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
        var gauge = UiBuild.Ring(canvas, UiPlace.BottomRight(-490f, -50f, 250f), UiTheme.Yellow, 0f, 0.18f);
        dashboard.SpeedGauge = gauge;
        var face = gauge.RectTransform.ParentRect!;
        dashboard.SpeedText = UiBuild.Label(face, "0", UiPlace.Center(0f, -12f, 200f, 90f), UiTheme.Hud);
        dashboard.SpeedText.FontSize = 72f;
        dashboard.SpeedFace = face.GameObject;
        // Read over a bright road as well as a dark one: light with an outline, like the number above it.
        dashboard.SpeedUnit = UiBuild.Label(face, Dashboard.ForwardUnit, UiPlace.Center(0f, 48f, 200f, 40f), UiTheme.Hud);
        dashboard.SpeedUnit.FontSize = 28f;
        var gearBox = UiBuild.Box(canvas, UiPlace.BottomRight(-560f, -320f, 90f, 90f), UiTheme.Track, 20f);
        dashboard.GearText = UiBuild.Label(gearBox, "1", UiPlace.Fill, UiTheme.Hud);
        var park = UiBuild.Box(canvas, UiPlace.BottomRight(-450f, -320f, 90f, 90f), UiTheme.Track, 45f);
        dashboard.ParkLetter = UiBuild.Label(park, "P", UiPlace.Fill, UiTheme.Hud);
        dashboard.ParkLamp = park;
    }

    static HoldButton Pedal(Component parent, string name, string label, UiPlace place, UiColor color, UiIcon icon = UiIcon.None)
    {
        var size = place.Size;
        var rect = UiBuild.Element(name, parent, place);
        var face = rect.GameObject.AddComponent<Image>();
        face.CornerRadius = 28f;
        face.ShadowShade = 0.7f;
        face.ShadowOffset = new Vector2(0f, 8f);
        face.Color = color.WithAlpha(0.85f);
        var button = rect.GameObject.AddComponent<HoldButton>();
        button.TargetGraphic = face;
        button.Looks = new SelectableLooks
        {
            Normal = color.WithAlpha(0.85f),
            Hovered = color.Shade(1.08f),
            Pressed = color.Shade(0.8f),
            Selected = color,
            Disabled = UiTheme.Disabled,
            HoverScale = 1.02f,
            PressedScale = 0.94f,
        };
        if (icon != UiIcon.None) UiBuild.Icon(button, icon, UiColor.White, UiPlace.Center(0f, 0f, size.Y * 0.5f));
        if (label.Length > 0) UiBuild.Label(button, label, UiPlace.Fill, UiTheme.Hud).FontSize = 40f;
        return button;
    }

    static SteeringWheelControl Wheel(Canvas canvas)
    {
        var rim = UiBuild.Box(canvas, UiPlace.BottomLeft(50f, -40f, 340f, 340f), UiTheme.Navy.WithAlpha(0.85f), 170f);
        rim.GameObject.Name = "Steering Wheel";
        rim.RaycastTarget = true;
        rim.Fill = ImageFill.Radial;
        rim.RingThickness = 0.22f;
        var hub = UiBuild.Box(rim, UiPlace.Center(0f, 0f, 110f, 110f), UiTheme.NavyLight, 55f);
        hub.RaycastTarget = true;
        var knob = UiBuild.Box(rim, UiPlace.Center(0f, -132f, 56f, 56f), UiTheme.Yellow, 28f);
        knob.RaycastTarget = true;
        var wheel = rim.GameObject.AddComponent<SteeringWheelControl>();
        wheel.TargetGraphic = null;
        wheel.Looks = null;
        wheel.Knob = knob.RectTransform;
        wheel.KnobRadius = 132f;
        return wheel;
    }
}
