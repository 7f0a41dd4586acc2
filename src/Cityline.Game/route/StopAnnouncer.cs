using Cityline.Engine.Audio;
using Cityline.Engine.Physics;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Road;

/// <summary>
/// The bus's announcements: a two-tone chime and "Next stop: name" as the bus nears each stop, and the stop's name on arrival.
/// </summary>
/// <remarks>
/// The next stop is announced once the bus is within <see cref="AnnounceMetres"/> of it; its name is said again when
/// its station captures the bus, with <see cref="LastStopLine"/> at the last one. The lines go to the HUD, which
/// also captions them.
/// </remarks>
public sealed class StopAnnouncer : Behaviour
{
    public const float AnnounceMetres = 150f;
    public const string LastStopLine = "Last stop, all change";

    /// <summary>The stations of the level's stops in driving order, and each stop's name.</summary>
    public BusStation[] Stations = [];
    public string[] Names = [];
    public AudioSource? Chime_;

    int _next;
    bool _announced;

    /// <summary>The index of the stop announced next or being approached.</summary>
    public int Next => _next;

    /// <summary>The line "Next stop: name" for the stop called <paramref name="name"/>.</summary>
    public static string NextStopLine(string name) => "Next stop: " + name;

    /// <summary>What the bus says on arriving at <paramref name="name"/>.</summary>
    public static string ArrivalLine(string name, bool last) => last ? name + ". " + LastStopLine : name;

    protected override void Update()
    {
        if (_next >= Stations.Length || LevelManager.Instance?.player_Bus_ is not { IsDestroyed: false } bus) return;
        var station = Stations[_next];
        string name = _next < Names.Length ? Names[_next] : station.Name;
        if (station.inParkingPoint_ || station.inUnParkingPoint_)
        {
            Say(ArrivalLine(name, _next == Stations.Length - 1), chime: !_announced);
            _next++;
            _announced = false;
            return;
        }
        // The next stop is called once the bus drives on, not over the name of the stop it stands at.
        if (_announced || bus.GetComponent<Rigidbody>() is { IsKinematic: true }) return;
        if (Vector3.DistanceSquared(bus.Transform.Position, station.Transform.Position) > AnnounceMetres * AnnounceMetres) return;
        _announced = true;
        Say(NextStopLine(name), chime: true);
    }

    void Say(string line, bool chime)
    {
        if (chime) Chime_?.PlayOneShot(Chime_.Clip);
        ShiftHud.Instance?.Announce(line);
        Log.Info("Announcement: " + line);
    }
}
