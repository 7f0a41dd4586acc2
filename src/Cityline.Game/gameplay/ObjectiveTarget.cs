namespace Cityline.Game.Gameplay;

/// <summary>
/// Where the current objective is shown: the stop a trip is at (boarding, then alighting), the finish point's trigger,
/// or in a race the next gate. The time bomb's goal is no place: it is met by driving, anywhere.
/// </summary>
public static class ObjectiveTarget
{
    /// <summary>The shown point of the objective <paramref name="controller"/> announced last; null when there is none or it is hidden.</summary>
    /// <remarks>A trip's finish point is its route's root, which stands at the town's origin: the stations inside it are where the bus goes.</remarks>
    public static GameObject? Current(GameController controller) => OfObjective(controller) ?? NextGate(LevelManager.Instance);

    static GameObject? OfObjective(GameController controller)
    {
        int index = controller.FinishCount - 1;
        var level = controller.currentLevel - 1;
        if (level < 0 || level >= controller.Levels.Length) return null;
        var objectives = controller.Levels[level].Objectives;
        if (index < 0 || index >= objectives.Length || objectives[index].FinishPoint is not { ActiveInHierarchy: true } point) return null;
        if (point.GetComponent<SurvivalGoal>() is not null) return null;   // it stands at the town's origin, where nothing waits
        if (point.GetComponent<Road.Route>() is { } route)
        {
            var stage = route.Passenger_UnRide_points_ is { ActiveSelf: true } alighting ? alighting : route.Passenger_Ride_points_;
            if (stage?.GetComponentInChildren<Road.BusStation>(true) is { } station) return station.GameObject;
        }
        var trigger = point.GetComponentInChildren<Road.FinishPoint>();
        return trigger?.GameObject ?? point;
    }

    /// <summary>The revealed gate farthest along the race's chain: the one to drive through next (a collected one hides a moment later).</summary>
    static GameObject? NextGate(LevelManager? manager)
    {
        if (manager is null) return null;
        var paths = manager.CheckPoints_paths_;
        for (int p = 0; p < paths.Length; p++)
        {
            if (paths[p] is not { ActiveInHierarchy: true } path) continue;
            GameObject? next = null;
            int farthest = -1;
            var gates = path.Transform.Children;
            for (int i = 0; i < gates.Count; i++)
            {
                if (gates[i].GameObject.GetComponent<Road.CheckPoint>() is not { IsRevealed: true } gate) continue;
                int depth = 0;
                for (var before = gate.Previous; before is not null; before = before.Previous) depth++;
                if (depth > farthest) (farthest, next) = (depth, gate.GameObject);
            }
            return next;
        }
        return null;
    }
}
