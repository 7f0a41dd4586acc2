using System.Numerics;
using Cityline.Engine.Physics;

namespace Cityline.Engine.Vehicles;

/// <summary>How far a following camera may stand from what it looks at: short of the static scenery in the way, eased back out.</summary>
/// <remarks>
/// A sphere of <see cref="Radius"/> is cast from the look-at point toward the wanted eye against static colliders only, so the
/// vehicle, traffic and triggers never push the camera. The camera snaps in front of a hit at once and eases back out over
/// about <see cref="EaseOutSeconds"/>; it only eases out while a sphere <see cref="Hysteresis"/> fatter is also clear, so a
/// wall grazing the line does not make it pump in and out.
/// </remarks>
public sealed class CameraBoom
{
    /// <summary>The clearance the eye keeps from scenery.</summary>
    public float Radius = 0.4f;

    /// <summary>Extra clearance needed before the camera eases back out.</summary>
    public float Hysteresis = 0.3f;

    /// <summary>Time constant of easing back out, in seconds.</summary>
    public float EaseOutSeconds = 0.8f;

    /// <summary>The camera comes no closer than this to the look-at point.</summary>
    public float MinDistance = 0.5f;

    public int Layers = Physics.Physics.DefaultRaycastLayers;

    float _limit = float.PositiveInfinity;

    /// <summary>True while scenery holds the camera short of where it wants to be.</summary>
    public bool IsPulledIn => !float.IsPositiveInfinity(_limit);

    /// <summary>Forgets any pull-in, for a camera that was just placed anew.</summary>
    public void Reset() => _limit = float.PositiveInfinity;

    /// <summary>Where the eye goes this frame, for a wanted <paramref name="eye"/> looking at <paramref name="pivot"/>.</summary>
    public Vector3 Place(Vector3 pivot, Vector3 eye, float deltaTime)
    {
        var offset = eye - pivot;
        float wanted = offset.Length();
        if (wanted < 1e-3f) return eye;
        var direction = offset / wanted;
        float clear = Clear(pivot, direction, wanted, Radius);
        if (clear < _limit) _limit = clear;
        else if (IsPulledIn)
        {
            float roomy = Clear(pivot, direction, wanted, Radius + Hysteresis);
            if (roomy > _limit) _limit = MathF.Min(clear, _limit + (roomy - _limit) * (1f - MathF.Exp(-deltaTime / MathF.Max(EaseOutSeconds, 1e-3f))));
        }
        if (_limit >= wanted - 0.01f) _limit = float.PositiveInfinity;
        return IsPulledIn ? pivot + direction * MathF.Max(MinDistance, _limit) : eye;
    }

    float Clear(Vector3 pivot, Vector3 direction, float wanted, float radius) =>
        Physics.Physics.SphereCast(pivot, radius, direction, out var hit, wanted, Layers, staticOnly: true) ? hit.Distance : wanted;
}
