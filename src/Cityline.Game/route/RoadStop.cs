using Cityline.Engine.Physics;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Road;

/// <summary>The hold every road event shares: freezes the player's bus behind a cut-scene and gives it back afterwards.</summary>
/// <remarks>A road stop neither brakes nor steers: freezing the body stops the bus where it stands.</remarks>
public static class RoadStop
{
    /// <summary>On a "Bus" collider: hides the driving view, freezes the player's bus and shows <paramref name="cutScene"/>; true when it froze.</summary>
    /// <remarks>There is no one-shot guard: every entry of a "Bus" collider freezes again.</remarks>
    public static bool Freeze(Collider other, GameObject? cutScene)
    {
        if (!other.CompareTag(Tags.Bus)) return false;
        var lm = LevelManager.Instance;
        lm?.ActivateBusStatus_(false);
        SetKinematic(lm, true);
        cutScene?.SetActive(true);
        return true;
    }

    /// <summary>Hides <paramref name="cutScene"/>, gives the driving view back, frees the bus and removes <paramref name="blocking"/>; repeating it changes nothing.</summary>
    public static void Release(GameObject? cutScene, GameObject? blocking)
    {
        cutScene?.SetActive(false);
        var lm = LevelManager.Instance;
        lm?.ActivateBusStatus_(true);
        SetKinematic(lm, false);
        blocking?.SetActive(false);
    }

    /// <summary>Switches the rigid body of the level manager's <c>player_Bus_</c>.</summary>
    public static void SetKinematic(LevelManager? lm, bool kinematic)
    {
        if (lm?.player_Bus_ is not { IsDestroyed: false } bus) return;
        if ((bus.GetComponent<Rigidbody>() ?? bus.GetComponentInChildren<Rigidbody>()) is { } body) body.IsKinematic = kinematic;
    }
}
