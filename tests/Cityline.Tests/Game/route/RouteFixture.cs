using Cityline.Engine.Audio;
using Cityline.Engine.Paths;
using Cityline.Engine.Physics;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Road;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;
using Path = Cityline.Engine.Paths.Path;

namespace Cityline.Tests.Game.Road;

/// <summary>A gameplay scene cut down to what a bus run needs: level manager, controller, a stand-in bus with its paths, and passenger templates.</summary>
/// <remarks>The bus stands in for the level manager's spawn: it is put into <c>player_Bus_</c> directly. Walks are short and quick.</remarks>
internal sealed class RouteFixture
{
    public const float WalkSpeed = 4f;

    public readonly LevelManager Manager;
    public readonly GameController Controller;
    public readonly Bus Bus;
    public readonly Collider BusTrigger;
    public readonly Rigidbody BusBody;
    public readonly CarController? Car;
    public readonly GameObject Confetti;
    public readonly AudioClip OpenClip = Clip("Door Open");
    public readonly AudioClip ClosedClip = Clip("Door Closed");

    public RouteFixture(int unridePaths = 5, bool withCar = false)
    {
        var controllerObject = new GameObject("Game Controller") { Tag = Tags.GameController };
        Controller = controllerObject.AddComponent<GameController>();
        Manager = new GameObject("Level Manager").AddComponent<LevelManager>();
        Manager.controller_ = Controller;
        Manager.passengers = [PassengerTemplate("Passenger A"), PassengerTemplate("Passenger B")];

        var busObject = new GameObject("Bus");
        busObject.Transform.Position = new Vector3(0f, StationBuilder.ParkHeight, -30f);
        Car = withCar ? CarController.AddTo(busObject, VehiclePresets.CityBus) : null;
        BusBody = Car?.Rigidbody ?? busObject.AddComponent<Rigidbody>();
        BusBody.IsKinematic = true;
        BusBody.UseGravity = false;
        var trigger = new GameObject("Bus Trigger") { Tag = Tags.Bus };
        trigger.Transform.SetParent(busObject.Transform, worldPositionStays: false);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.5f, 3f, 11f);
        BusTrigger = box;
        Confetti = new GameObject("Confetti");
        Confetti.Transform.SetParent(busObject.Transform, worldPositionStays: false);
        Confetti.SetActive(false);
        var gate = busObject.AddComponent(new AudioSource { PlayOnAwake = false });
        var unridePoint = new GameObject("Unride Point");
        unridePoint.Transform.SetParent(busObject.Transform, worldPositionStays: false);
        unridePoint.Transform.LocalPosition = new Vector3(0f, -0.6f, -3f);
        var unride = new Path[unridePaths];
        for (int i = 0; i < unride.Length; i++)
            unride[i] = PathOn(busObject.Transform, "Unride Path " + i, new Vector3(0f, -0.6f, -3f), new Vector3(3f + i, -1f, -3f));
        Bus = busObject.AddComponent(new Bus
        {
            Player_Parent_ = busObject,
            RidePath_ = PathOn(busObject.Transform, "Ride Path", new Vector3(3.7f, -1f, 5f), new Vector3(0f, -0.6f, 3f)),
            UnridePath_ = unride,
            UnridePoint_ = unridePoint,
            BusGate_AS_ = gate,
            BusGate_Open_Clip_ = OpenClip,
            BusGate_Closed_Clip_ = ClosedClip,
            winConfetti_ = Confetti,
        });
        Manager.player_Bus_ = busObject;
        Controller.PlayerMain = busObject;
    }

    public List<GameObject> Waiting => Manager.passengersOnStation_;

    /// <summary>A boarding and an alighting stop built as levels build them, under one active root.</summary>
    /// <remarks>The alighting stop lies off to the side, so a glide toward it never carries the bus through the boarding station.</remarks>
    public (BusStop Boarding, BusStop Alighting) Stops(int spots = 4)
    {
        var root = new GameObject("Stops").Transform;
        var boarding = StationBuilder.Boarding(root, new Vector3(0f, 0f, 0f), 0f, spots);
        var alighting = StationBuilder.Alighting(root, new Vector3(60f, 0f, 40f), 0f);
        return (boarding, alighting);
    }

    /// <summary>Tells <paramref name="station"/> that the bus touched it, as the physics step does.</summary>
    public void Enter(BusStation station) => station.RunContact(Callback.TriggerEnter, BusTrigger);

    public void Leave(BusStation station) => station.RunContact(Callback.TriggerExit, BusTrigger);

    /// <summary>Puts <paramref name="count"/> passengers on the station list, as a boarding stop does.</summary>
    public List<GameObject> Passengers(int count)
    {
        Waiting.Clear();
        for (int i = 0; i < count; i++)
            Waiting.Add(EngineObject.Instantiate(Manager.passengers[i % 2], new Vector3(4f, 0f, 2f + i), Quaternion.Identity));
        return Waiting;
    }

    public static GameObject PassengerTemplate(string name)
    {
        var template = GameObject.CreateTemplate(name);
        template.Tag = Tags.Passenger;
        template.AddComponent(new PathFollower { Speed = WalkSpeed, StartOnEnable = false });
        template.AddComponent(new PassengerHandler { targetPoint_ = template });
        return template;
    }

    static Path PathOn(Transform parent, string name, Vector3 from, Vector3 to)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        var path = go.AddComponent<Path>();
        path.SetPoints([from, to]);
        return path;
    }

    static AudioClip Clip(string name) => new(name, new float[441], 1, 44100);
}
