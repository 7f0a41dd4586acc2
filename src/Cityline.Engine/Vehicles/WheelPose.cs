namespace Cityline.Engine.Vehicles;

/// <summary>What a drawn wheel needs from the simulation after a step, plus the wheel's contact for effects.</summary>
/// <param name="Compression">How far the spring is compressed from full droop, in metres (0 in the air).</param>
/// <param name="CenterOffset">How far the wheel centre sits below its rest position, in metres (negative when pushed up).</param>
/// <param name="SteerAngle">Steer angle in degrees, positive to the right.</param>
/// <param name="SpinAngle">Rolling angle in degrees, 0..360, growing while the vehicle rolls forward.</param>
/// <param name="IsGrounded">The wheel touches the ground.</param>
/// <param name="Load">Force in N the wheel presses on the ground.</param>
/// <param name="SlipSpeed">Sideways and longitudinal sliding speed at the contact in m/s (for tyre smoke and squeal).</param>
public readonly record struct WheelPose(
    float Compression, float CenterOffset, float SteerAngle, float SpinAngle, bool IsGrounded, float Load, float SlipSpeed);
