using System.Numerics;
using Cityline.Engine.Input;
using Cityline.Engine.Time;
using Cityline.Engine.UI;

namespace Cityline.Engine.Vehicles;

/// <summary>An on-screen steering wheel: press on it and drag round its centre to turn; let go and it returns to centre.</summary>
public sealed class SteeringWheelControl : Selectable
{
    /// <summary>Degrees the wheel turns each way for full lock.</summary>
    public float MaxDegrees = 180f;

    /// <summary>Degrees per second the released wheel turns back.</summary>
    public float ReturnSpeed = 360f;

    /// <summary>The knob on the rim that shows the wheel's turn; it sits at the top when straight.</summary>
    public RectTransform? Knob;

    public float KnobRadius = 120f;

    bool _dragging;
    float _lastAngle;
    float _degrees;

    /// <summary>Steering, -1 (left) .. 1 (right).</summary>
    public float Value => MaxDegrees > 0f ? _degrees / MaxDegrees : 0f;

    /// <summary>True while the mouse turns the wheel.</summary>
    public bool IsDragging => _dragging;

    protected override void Update()
    {
        if (_dragging && !Input.Input.GetMouseButton(MouseButton.Left)) _dragging = false;
        if (!_dragging)
        {
            float back = ReturnSpeed * GameTime.UnscaledDeltaTime;
            _degrees = MathF.Abs(_degrees) <= back ? 0f : _degrees - MathF.Sign(_degrees) * back;
        }
        if (Knob is not null)
        {
            float radians = _degrees * (MathF.PI / 180f);
            Knob.AnchoredPosition = new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * KnobRadius;
        }
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _degrees = 0f;
    }

    internal override void PointerDown(Vector2 canvasPoint)
    {
        if (!IsInteractable) return;
        _dragging = true;
        _lastAngle = AngleOf(canvasPoint);
    }

    internal override void PointerDrag(Vector2 canvasPoint)
    {
        if (!_dragging) return;
        float angle = AngleOf(canvasPoint);
        float delta = angle - _lastAngle;
        // Across the bottom the angle jumps by a full turn.
        if (delta > 180f) delta -= 360f;
        if (delta < -180f) delta += 360f;
        _lastAngle = angle;
        _degrees = Math.Clamp(_degrees + delta, -MaxDegrees, MaxDegrees);
    }

    /// <summary>Clockwise degrees from straight up around the wheel's centre (canvas y grows downwards).</summary>
    float AngleOf(Vector2 canvasPoint)
    {
        var offset = canvasPoint - RectTransform.LayoutRect.Center;
        return MathF.Atan2(offset.X, -offset.Y) * (180f / MathF.PI);
    }
}
