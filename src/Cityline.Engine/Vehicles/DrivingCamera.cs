using System.Numerics;
using Cityline.Engine.Input;
using Cityline.Engine.Rendering;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;

namespace Cityline.Engine.Vehicles;

/// <summary>The camera that follows the driven vehicle in chase, cockpit or orbit view; the camera action (C, the gamepad's North) cycles them.</summary>
/// <remarks>
/// Runs in LateUpdate, after the vehicle moved. The chase view eases its heading after the vehicle's; a change of view
/// blends from where the camera was over <see cref="BlendSeconds"/>. The chase and orbit views keep out of the scenery:
/// <see cref="Boom"/> pulls the eye in front of static colliders between the look-at point and the eye, and eases it back.
/// </remarks>
public sealed class DrivingCamera : Behaviour
{
    /// <summary>The vehicle followed; null follows the scene manager's active vehicle.</summary>
    public CarController? TargetVehicle;

    public DrivingCameraMode Mode = DrivingCameraMode.Chase;

    public float ChaseDistance = 14f;
    public float ChaseHeight = 5f;

    /// <summary>Height above the vehicle's centre that the chase and orbit views look at.</summary>
    public float LookHeight = 1.8f;

    /// <summary>The driver's eye in the vehicle's frame (origin at the centre of mass), for a vehicle without a <see cref="CarController.DriverEye"/>.</summary>
    public Vector3 CockpitOffset = new(-0.55f, 1.45f, 4.6f);

    /// <summary>Vertical field of view of the cockpit view, a little wider to take in the mirrors; the other views keep the camera's own.</summary>
    public float CockpitFieldOfView = 62f;

    public float OrbitDistance = 16f;
    public float OrbitHeight = 6f;

    /// <summary>Degrees per second the orbit view circles.</summary>
    public float OrbitSpeed = 14f;

    /// <summary>How fast the chase view turns after the vehicle (1/s); higher is stiffer.</summary>
    public float HeadingSharpness = 3f;

    /// <summary>Seconds a change of view takes.</summary>
    public float BlendSeconds = 0.8f;

    /// <summary>Keeps the chase and orbit eye in front of the scenery; its radius is the clearance kept from walls.</summary>
    public readonly CameraBoom Boom = new();

    public float WallMargin => Boom.Radius;
    float _heading;
    float _orbitAngle;
    float _blend = 1f;
    Vector3 _fromPosition;
    Quaternion _fromRotation = Quaternion.Identity;
    bool _placed;
    Camera? _lens;
    float _ownFieldOfView;
    float _fromFieldOfView;

    CarController? Target => TargetVehicle is { IsDestroyed: false } ? TargetVehicle : VehicleSceneManager.Instance?.ActivePlayerVehicle;

    protected override void OnEnable()
    {
        _placed = false;
        if (_lens is null && GetComponent<Camera>() is { } lens) (_lens, _ownFieldOfView) = (lens, lens.FieldOfView);
    }

    protected override void LateUpdate()
    {
        bool running = GameTime.TimeScale > 0f;   // under a pause or a map the view keeps still
        if (running && ActionMap.Pressed(InputAction.Camera)) CycleMode();
        if (Target is not { } car) return;
        float dt = GameTime.DeltaTime;
        var vehicle = car.Transform;
        var forward = vehicle.Forward;
        float yaw = MathF.Atan2(forward.X, forward.Z);
        var pivot = vehicle.Position + new Vector3(0f, LookHeight, 0f);
        if (!_placed) _heading = yaw;
        _heading += WrapAngle(yaw - _heading) * (1f - MathF.Exp(-HeadingSharpness * dt));
        _orbitAngle += OrbitSpeed * (MathF.PI / 180f) * dt;
        if (running) OrbitDistance = Math.Clamp(OrbitDistance - Input.Input.MouseWheel * 1.5f, 6f, 40f);

        var (position, rotation) = ModePose(car, pivot);
        float fieldOfView = Mode == DrivingCameraMode.Cockpit ? CockpitFieldOfView : _ownFieldOfView;
        if (!_placed) { _placed = true; _blend = 1f; Boom.Reset(); }
        if (_blend < 1f)
        {
            _blend = MathF.Min(1f, _blend + dt / MathF.Max(BlendSeconds, 1e-3f));
            float t = _blend * _blend * (3f - 2f * _blend);
            position = Vector3.Lerp(_fromPosition, position, t);
            rotation = Quaternion.Slerp(_fromRotation, rotation, t);
            fieldOfView = _fromFieldOfView + (fieldOfView - _fromFieldOfView) * t;
        }
        if (_lens is not null) _lens.FieldOfView = fieldOfView;
        if (Mode != DrivingCameraMode.Cockpit || _blend < 1f) position = Boom.Place(pivot, position, dt);
        else Boom.Reset();
        Transform.SetPositionAndRotation(position, rotation);
    }

    /// <summary>Switches to the next view, blending from the current one.</summary>
    public void CycleMode() => SetMode((DrivingCameraMode)(((int)Mode + 1) % 3));

    /// <summary>Switches to <paramref name="mode"/>, blending from where the camera is.</summary>
    public void SetMode(DrivingCameraMode mode)
    {
        if (mode == Mode) return;
        Mode = mode;
        _fromPosition = Transform.Position;
        _fromRotation = Transform.Rotation;
        _fromFieldOfView = _lens?.FieldOfView ?? _ownFieldOfView;
        _blend = _placed ? 0f : 1f;
        if (mode == DrivingCameraMode.Orbit && Target is { } car)
        {
            // The orbit starts from where the camera stands, so the blend is short.
            var offset = Transform.Position - car.Transform.Position;
            _orbitAngle = MathF.Atan2(offset.X, offset.Z);
        }
    }

    (Vector3, Quaternion) ModePose(CarController car, Vector3 pivot)
    {
        switch (Mode)
        {
            case DrivingCameraMode.Cockpit:
                if (car.DriverEye is { IsDestroyed: false } eye) return (eye.Position, eye.Rotation);
                var vehicle = car.Transform;
                return (vehicle.TransformPoint(CockpitOffset), vehicle.Rotation);
            case DrivingCameraMode.Orbit:
                var around = new Vector3(MathF.Sin(_orbitAngle), 0f, MathF.Cos(_orbitAngle)) * OrbitDistance;
                var orbit = pivot + around + new Vector3(0f, OrbitHeight - LookHeight, 0f);
                return (orbit, LookRotation(pivot - orbit));
            default:
                var behind = new Vector3(-MathF.Sin(_heading), 0f, -MathF.Cos(_heading)) * ChaseDistance;
                var chase = pivot + behind + new Vector3(0f, ChaseHeight - LookHeight, 0f);
                return (chase, LookRotation(pivot + new Vector3(MathF.Sin(_heading), 0f, MathF.Cos(_heading)) * 3f - chase));
        }
    }

    static Quaternion LookRotation(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-8f) return Quaternion.Identity;
        direction = Vector3.Normalize(direction);
        float yaw = MathF.Atan2(direction.X, direction.Z);
        float pitch = -MathF.Asin(Math.Clamp(direction.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    static float WrapAngle(float radians)
    {
        while (radians > MathF.PI) radians -= MathF.Tau;
        while (radians < -MathF.PI) radians += MathF.Tau;
        return radians;
    }
}
