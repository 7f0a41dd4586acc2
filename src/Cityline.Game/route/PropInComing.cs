using Cityline.Engine.Paths;
using Cityline.Engine.Physics;
using Cityline.Game.Core;

namespace Cityline.Game.Road;

/// <summary>Sends the aeroplane or the helicopter flying along its path when the bus passes.</summary>
/// <remarks>The follower starts on its own when it becomes active; a later entry shows and enables the same follower again.</remarks>
public sealed class PropInComing : Behaviour
{
    public PropsInComing propsInComing_;
    public PathFollower? Plane_prop_;
    public PathFollower? Heli_prop_;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Bus)) return;
        switch (propsInComing_)
        {
            case PropsInComing.Plane: Launch(Plane_prop_); break;
            case PropsInComing.Heli: Launch(Heli_prop_); break;
        }
    }

    static void Launch(PathFollower? follower)
    {
        if (follower is not { IsDestroyed: false }) return;
        follower.GameObject.SetActive(true);
        follower.Enabled = true;
    }
}
