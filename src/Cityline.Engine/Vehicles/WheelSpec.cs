using System.Numerics;

namespace Cityline.Engine.Vehicles;

/// <summary>One raycast wheel of a vehicle: where it sits, how big it is and what it does.</summary>
/// <param name="Position">The wheel centre at rest in the vehicle frame (origin on the ground below the centre of mass,
/// +X right, +Y up, +Z forward); its height is normally the radius.</param>
/// <param name="Radius">Wheel radius in metres.</param>
/// <param name="Driven">The engine drives this wheel.</param>
/// <param name="Steered">The steering turns this wheel.</param>
/// <param name="Handbraked">The handbrake acts on this wheel (the rear axle).</param>
public sealed record WheelSpec(Vector3 Position, float Radius, bool Driven, bool Steered, bool Handbraked);
