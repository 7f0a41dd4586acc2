using Cityline.Engine.Audio;
using Cityline.Engine.Rendering;
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.Road;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Levels;

/// <summary>
/// The driver's shift of a level that carries passengers: its ledger (fares at the bus's fare, the driving score, the
/// bonus), the watch on the bus that scores the driving, the stop announcements and the destination sign.
/// </summary>
/// <remarks>Built after the level's trips, whose stations it finds under the level's root in the order the trips name them.</remarks>
public static class ShiftBuilder
{
    /// <summary>The shift's object, or null for a level without a trip.</summary>
    public static GameObject? Build(LevelData level, TownMap town, Transform levelRoot)
    {
        if (!LevelRouteBuilder.RouteSpawnsBus(level)) return null;
        var design = Design();
        var (stations, names) = Stops(level, town, levelRoot);

        var shift = Shift(design, stations);
        shift.AddComponent(new StopAnnouncer { Stations = stations, Names = names, Chime_ = Chime(shift) });
        string terminus = names.Length > 0 ? names[^1] : design.Destination;
        var sign = new Material(Color32.White, "Destination " + terminus)
        {
            Texture = BusSign.Texture(design.LineNumber + " " + terminus.ToUpperInvariant()),
            Unlit = true,
        };
        shift.AddComponent(new DestinationSign { Sign = sign });
        return shift;
    }

    /// <summary>The bus of the level being built.</summary>
    public static BusDesign Design()
    {
        var designs = BusDesigns.All;
        return designs[Math.Clamp(GameManager.Instance.CurrentPlayer, 0, designs.Count - 1)];
    }

    /// <summary>
    /// The shift's object: its ledger at the bus's fare and the watch that scores the driving, with <paramref name="stations"/> to
    /// measure.
    /// </summary>
    public static GameObject Shift(BusDesign design, BusStation[] stations)
    {
        var shift = new GameObject("Shift");
        shift.AddComponent(new ShiftLedger { Fare = design.Fare });
        float front = design.NoseZ > 0f ? design.NoseZ : design.CabFrontZ;
        shift.AddComponent(new DrivingWatch
        {
            Stations = stations,
            FrontDoor = new Vector3(design.Width * 0.5f, 0f, design.DoorZ[0]),
            Front = front,
            CaptureReach = StationBuilder.CaptureSize.Z * 0.5f + front,
        });
        return shift;
    }

    /// <summary>The announcement chime's source on <paramref name="go"/>.</summary>
    public static AudioSource Chime(GameObject go)
    {
        var chime = go.AddComponent<AudioSource>();
        chime.PlayOnAwake = false;
        chime.Clip = ShiftSounds.Chime();
        return chime;
    }

    /// <summary>The level's stations in driving order, each matched to the stop its trip names, and the stops' names.</summary>
    static (BusStation[] Stations, string[] Names) Stops(LevelData level, TownMap town, Transform levelRoot)
    {
        var built = levelRoot.GetComponentsInChildren<BusStation>(includeInactive: true);
        var stations = new List<BusStation>();
        var names = new List<string>();
        foreach (string stop in LevelRouteBuilder.StopsTaken(level))
        {
            if (!town.TryGetPlace(stop, out var place)) continue;
            var at = ObjectiveMarkers.RoadPoint(town, place);
            BusStation? nearest = null;
            float best = float.MaxValue;
            foreach (var station in built)
            {
                float d = Vector3.DistanceSquared(station.Transform.Position, at);
                if (d < best && !stations.Contains(station)) (nearest, best) = (station, d);
            }
            if (nearest is null) continue;
            stations.Add(nearest);
            names.Add(StopNames.Of(town, place));
        }
        return (stations.ToArray(), names.ToArray());
    }
}
