using Cityline.Engine.Paths;
using Cityline.Engine.Rendering;
using Cityline.Game.Content.Road;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;
using Cityline.Game.Town;

using EnginePath = Cityline.Engine.Paths.Path;

namespace Cityline.Game.Content.Levels;

/// <summary>Free roam's passenger service: every stop of the town, the shift it starts, and the glowing mark the map points to.</summary>
/// <remarks>The mark is the free objective's finish point, so the HUD's map shows the way to the service's next stop.</remarks>
public static class PassengerServiceBuilder
{
    /// <summary>Metres the mark hovers above the road at its stop.</summary>
    const float MarkHeight = 4.2f;

    /// <summary>
    /// The riders: copies of the career's passenger figures, made once for the whole service, with a walk each.
    /// </summary>
    /// <remarks>A stop's arrival handler and fare belong to a career stop's sequence: the riders walk as the service tells them.</remarks>
    static ServiceRiders? Riders(Transform parent)
    {
        var looks = PassengerTemplates.Load();
        if (looks.Length == 0) return null;
        var figures = new GameObject[ServiceRiders.Most];
        var walks = new EnginePath[figures.Length];
        for (int i = 0; i < figures.Length; i++)
        {
            var figure = EngineObject.Instantiate(looks[i % looks.Length], parent);
            EngineObject.DestroyImmediate(figure.GetComponent<PassengerHandler>());
            EngineObject.DestroyImmediate(figure.GetComponent<PassengerFare>());
            if (figure.GetComponent<PathFollower>() is { } follower) follower.StartOnEnable = false;
            figure.Transform.Position = new Vector3(0f, ServiceRiders.ParkedDepth, 0f);   // out of sight until people wait at a stop
            figures[i] = figure;
            walks[i] = new GameObject("Service Walk " + i).AddComponent<EnginePath>();
            walks[i].Transform.SetParent(parent, worldPositionStays: false);
            walks[i].SetPoints([Vector3.Zero, Vector3.UnitZ]);
        }
        return parent.GameObject.AddComponent(new ServiceRiders { Figures = figures, Walks = walks });
    }

    public static PassengerService? Build(TownMap town, Level_Data record, Transform levelRoot)
    {
        if (GameManager.Instance.GameModeSelection != Mode.FreeRoam) return null;
        var stops = town.Places.Where(p => p.Kind == PlaceKind.Stop).OrderBy(p => p.Name, StringComparer.Ordinal).ToList();
        var service = new GameObject("Passenger Service");
        service.Transform.SetParent(levelRoot, worldPositionStays: false);
        var shift = ShiftBuilder.Shift(ShiftBuilder.Design(), []);
        shift.Transform.SetParent(service.Transform, worldPositionStays: false);
        shift.SetActive(false);

        var marker = new GameObject("Service Stop");
        marker.Transform.SetParent(levelRoot, worldPositionStays: false);
        var chevron = new MeshBuilder();
        RoutePieces.AddChevron(chevron, new Vector3(0f, 0f, 0.45f), 1.2f, RoutePieces.Objective);
        var arrow = new Vector3(0f, MarkHeight, 0f);
        ChildParts.Renderer(marker.Transform, "Marker", chevron.Build("Service Marker"), RoutePieces.Glow(), arrow)
            .GameObject.AddComponent<MarkerSpin>();   // the arrow turns and bobs; its root moves from stop to stop
        if (record.Objectives is { Length: > 0 } objectives && objectives[0].FinishPoint is null) objectives[0].FinishPoint = marker;

        return service.AddComponent(new PassengerService
        {
            Stops = stops.Select(p => ObjectiveMarkers.RoadPoint(town, p)).ToArray(),
            Names = StopNames.Distinct(town, stops),
            Waits = stops.Select(p => p.Position).ToArray(),
            // The queue runs back along the kerb from where the first one waits.
            Kerbs = stops.Select(p => -new Vector3(MathF.Sin(p.Yaw * (MathF.PI / 180f)), 0f, MathF.Cos(p.Yaw * (MathF.PI / 180f)))).ToArray(),
            Riders = Riders(service.Transform),
            Shift = shift,
            Marker = marker,
            Chime_ = ShiftBuilder.Chime(service),
        });
    }
}
