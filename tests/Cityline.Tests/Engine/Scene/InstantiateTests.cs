/*
 * Checks that copying a template rewires its references: those pointing into the template lead to
 * the matching parts of the copy, and those pointing outside stay as they are. The nested
 * behaviours supply fields of several kinds (component, object, array, list, plain class,
 * delegate), so that the redirection is tried on each.
 */
namespace Cityline.Tests.Engine.Scene;

public class InstantiateTests
{
    [Serializable]
    public sealed class Seat
    {
        public Transform? Anchor;
        public int Number;
    }

    sealed class Door : Behaviour { }

    sealed class BusBody : Behaviour
    {
        public Door FrontDoor = null!;
        public GameObject Depot = null!;
        public Transform[] Wheels = Array.Empty<Transform>();
        public List<Door> Doors = new();
        public Seat[] Seats = Array.Empty<Seat>();
        public Action? Honk;
        public int Honks;
        public int Awakened;

        /// <summary>
        /// A count and not a flag, so a copy woken twice would show, as would a template that must
        /// stay at 0.
        /// </summary>
        protected override void Awake() => Awakened++;
        public void Beep() => Honks++;
    }

    [Fact]
    public void Instantiate_RedirectsReferencesInsideTheCopy_AndKeepsOutsideOnes()
    {
        using var host = new TestHost();
        var depot = new GameObject("Depot");
        // Door is parented before Wheel, which makes them children 0 and 1; the GetChild(1) check
        // relies on that order.
        var template = GameObject.CreateTemplate("Bus");
        var doorObject = new GameObject("Door");
        doorObject.Transform.SetParent(template.Transform);
        var door = doorObject.AddComponent<Door>();
        var wheel = new GameObject("Wheel");
        wheel.Transform.SetParent(template.Transform);
        var body = template.AddComponent<BusBody>();
        body.FrontDoor = door;
        body.Depot = depot;
        body.Wheels = new[] { wheel.Transform };
        body.Doors.Add(door);
        body.Seats = new[] { new Seat { Anchor = wheel.Transform, Number = 7 } };
        // Bound to the template's component. The copied delegate must be bound to the copy
        // instead, so calling it raises copy.Honks alone and gives (0, 1).
        body.Honk = body.Beep;

        var copy = EngineObject.Instantiate(template).GetComponent<BusBody>()!;

        Assert.Equal(0, body.Awakened);
        Assert.Equal(1, copy.Awakened);
        Assert.NotSame(door, copy.FrontDoor);
        Assert.Same(copy.GameObject, copy.FrontDoor.Transform.Parent!.GameObject);
        Assert.Same(depot, copy.Depot);
        Assert.Same(copy.Transform.GetChild(1), copy.Wheels[0]);
        Assert.NotSame(body.Doors, copy.Doors);
        Assert.Same(copy.FrontDoor, copy.Doors[0]);
        Assert.NotSame(body.Seats[0], copy.Seats[0]);
        Assert.Same(copy.Wheels[0], copy.Seats[0].Anchor);
        Assert.Equal(7, copy.Seats[0].Number);
        copy.Honk!();
        Assert.Equal((0, 1), (body.Honks, copy.Honks));
    }

    [Fact]
    public void InstantiateComponent_ReturnsTheCopysMatchingComponent()
    {
        using var host = new TestHost();
        var template = GameObject.CreateTemplate("Passenger");
        // A second component ahead of BusBody, so the copy must be matched to the component passed
        // in and not to the first one found.
        template.AddComponent<Door>();
        var body = template.AddComponent<BusBody>();

        var copy = EngineObject.Instantiate(body, new Vector3(0, 0, 5), Quaternion.Identity);

        Assert.NotSame(body, copy);
        Assert.Same(copy, copy.GameObject.GetComponent<BusBody>());
        Assert.Equal(5f, copy.Transform.Position.Z);
    }
}
