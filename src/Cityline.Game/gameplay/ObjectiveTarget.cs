namespace Cityline.Game.Gameplay;

/// <summary>Where the current objective is shown: its finish point, or the trigger inside it.</summary>
public static class ObjectiveTarget
{
    /// <summary>The shown point of the objective <paramref name="controller"/> announced last; null when there is none or it is hidden.</summary>
    public static GameObject? Current(GameController controller)
    {
        int index = controller.FinishCount - 1;
        var level = controller.currentLevel - 1;
        if (level < 0 || level >= controller.Levels.Length) return null;
        var objectives = controller.Levels[level].Objectives;
        if (index < 0 || index >= objectives.Length || objectives[index].FinishPoint is not { ActiveInHierarchy: true } point) return null;
        var trigger = point.GetComponentInChildren<Road.FinishPoint>();
        return trigger?.GameObject ?? point;
    }
}
