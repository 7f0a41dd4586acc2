using System.Globalization;
using Cityline.Engine.Physics;
using Cityline.Game.Core;

namespace Cityline.Game.Combat;

/// <summary>A landing enemy ship's ground probe: every frame a ray behind it, against the "Default" layer only, logs what it meets.</summary>
/// <remarks>
/// A hit logs "Did Hit" followed by the distance, a miss "Did not Hit", one line every frame while active. The
/// debug rays that go with them are an editor view, so nothing is drawn in play.
/// </remarks>
public sealed class EnemyContainer : Behaviour
{
    int _defaultMask;

    protected override void Awake() => _defaultMask = LayerMask.GetMask(Layers.Default);

    protected override void Update()
    {
        var backward = -Transform.Forward;
        if (Cityline.Engine.Physics.Physics.Raycast(Transform.Position, backward, out var hit, float.PositiveInfinity, _defaultMask))
            Log.Info("Did Hit" + hit.Distance.ToString(CultureInfo.InvariantCulture));
        else
            Log.Info("Did not Hit");
    }
}
