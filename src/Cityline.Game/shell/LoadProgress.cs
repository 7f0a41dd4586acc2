namespace Cityline.Game.Shell;

/// <summary>The loading bar's arithmetic: the average progress of every load a screen started, and the bar's fill.</summary>
public static class LoadProgress
{
    /// <summary>The average progress of <paramref name="handles"/> in percent (0 to 100); done handles count at their progress.</summary>
    public static float AveragePercent(IReadOnlyList<IAsyncOperation> handles)
    {
        if (handles.Count == 0) return 0f;
        float total = 0f;
        for (int i = 0; i < handles.Count; i++) total += handles[i].Progress;
        return total / handles.Count * 100f;
    }

    /// <summary>The fill for <paramref name="percent"/>: the nearest whole percent (ties to the even one), as a fraction.</summary>
    public static float BarFill(float percent) => MathF.Round(percent, MidpointRounding.ToEven) / 100f;
}
