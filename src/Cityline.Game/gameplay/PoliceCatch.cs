using Cityline.Engine.Vehicles;
using Cityline.Game.Core;

namespace Cityline.Game.Gameplay;

/// <summary>Ends the escape as lost when the police car on this object catches the player's bus.</summary>
public sealed class PoliceCatch : Behaviour
{
    /// <summary>The failure panel's reason for a bus caught by the police.</summary>
    public const int CaughtReason = 2;

    PoliceChase? _chase;

    protected override void Awake()
    {
        _chase = GetComponent<PoliceChase>();
        if (_chase is not null) _chase.Caught += OnCaught;
    }

    protected override void OnDestroy()
    {
        if (_chase is not null) _chase.Caught -= OnCaught;
    }

    /// <remarks>A bus a finish point has captured (held kinematic on its pose) has got away: a catch then comes too late.</remarks>
    internal void OnCaught(CarController bus)
    {
        if (bus.Rigidbody.IsKinematic) return;
        if (GameManager.Instance.GameStatus is null) GameManager.Instance.GameLoose(CaughtReason);
    }
}
