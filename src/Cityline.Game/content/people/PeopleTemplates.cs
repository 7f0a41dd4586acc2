using Cityline.Engine.Paths;
using Cityline.Engine.Physics;
using Cityline.Game.Core;
using Cityline.Game.Effects;

namespace Cityline.Game.Content.People;

/// <summary>Registers the passenger templates "People/Passenger_0".. and the driver "People/Driver".</summary>
/// <remarks>
/// Every walker carries a path follower at walking pace that waits to be given a path, and a kinematic trigger
/// capsule so volumes along the road notice it; the trigger never pushes the bus the figure walks into.
/// </remarks>
public static class PeopleTemplates
{
    /// <summary>Walking pace of passengers and drivers, in m/s.</summary>
    public const float WalkingSpeed = 1.3f;

    public static void Register()
    {
        for (int i = 0; i < ResourcePaths.PassengerCount; i++)
        {
            int seed = i;
            Resources.Register(ResourcePaths.Passenger(i), () => Walker("Passenger_" + seed, PersonLook.FromSeed(seed), seed, Tags.Passenger));
        }
        Resources.Register(ResourcePaths.Driver, () => Walker("Driver", PersonLook.Driver, 99, Tags.Untagged));
    }

    /// <summary>A template walking figure of <paramref name="look"/> with its follower and trigger.</summary>
    public static GameObject Walker(string name, PersonLook look, int seed, string tag)
    {
        var person = PersonBuilder.Build(name, look, PersonPose.Standing, seed);
        person.Tag = tag;
        var follower = person.AddComponent<PathFollower>();
        follower.Speed = WalkingSpeed;
        follower.StartOnEnable = false;
        follower.Orientation = PathOrientation.YawOnly;
        var body = person.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 70f;
        var capsule = person.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Radius = 0.25f;
        capsule.Height = 1.7f;
        return person;
    }
}
