using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Game.Buses;

namespace Cityline.Game.Menus;

/// <summary>Turns the garage's turntable slowly and carries the buses on it, each with the middle of its body over the centre; dragging across the hall turns it by hand.</summary>
public sealed class Turntable : Behaviour
{
    public Transform Disc = null!;
    public BusModel[] Buses = [];
    public float DegreesPerSecond = 9f;
    /// <summary>Height of the disc's top, where the wheels stand.</summary>
    public float TopHeight = 0.36f;
    public float Yaw = 200f;
    /// <summary>Degrees the turntable turns per pixel dragged.</summary>
    public float DragDegreesPerPixel = 0.3f;

    Vector2 _lastPointer;
    bool _dragging;
    float _restSeconds;

    /// <summary>The bus standing on the turntable now, or null.</summary>
    public BusModel? Shown
    {
        get
        {
            foreach (var bus in Buses)
                if (bus.GameObject.ActiveSelf) return bus;
            return null;
        }
    }

    protected override void Update()
    {
        float dt = GameTime.UnscaledDeltaTime;
        var pointer = Input.MousePosition;
        if (Input.GetMouseButtonDown(MouseButton.Left))
        {
            _dragging = UiSystem.Ensure().Raycast(pointer) is null;   // a press on a widget is not a drag
            _lastPointer = pointer;   // the pointer may have jumped since the last press
        }
        if (!Input.GetMouseButton(MouseButton.Left)) _dragging = false;
        if (_dragging)
        {
            Yaw -= (pointer.X - _lastPointer.X) * DragDegreesPerPixel;
            _restSeconds = 2f;   // the turntable waits a moment before it turns on by itself
        }
        else if ((_restSeconds -= dt) <= 0f) Yaw += DegreesPerSecond * dt;
        _lastPointer = pointer;
        Yaw = (Yaw % 360f + 360f) % 360f;
        Place();
    }

    /// <summary>Puts the disc and every bus at the current angle.</summary>
    public void Place()
    {
        var rotation = EulerMath.FromEuler(new Vector3(0f, Yaw, 0f));
        Disc.LocalRotation = rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        foreach (var bus in Buses)
        {
            var spec = bus.Spec;
            bus.Transform.Position = Disc.Position + new Vector3(0f, TopHeight + spec.CenterOfMassHeight, 0f) - forward * spec.ChassisCenter.Z;
            bus.Transform.Rotation = rotation;
        }
    }
}
