using Cityline.Engine.Effects;

namespace Cityline.Game.Road;

/// <summary>Draws the route line through its points, following them as they move.</summary>
public sealed class DrawLines : Behaviour
{
    public Transform[] points = [];
    public LineRenderer? lineRenderer;

    protected override void Update() => Path_Line_();

    /// <summary>Sets the line's points to the world positions of <see cref="points"/>.</summary>
    public void Path_Line_()
    {
        lineRenderer = GetComponent<LineRenderer>();
        if (lineRenderer is null) return;
        if (lineRenderer.PositionCount != points.Length) lineRenderer.PositionCount = points.Length;
        for (int k = 0; k < points.Length; k++)
        {
            var p = points[k].Position;
            // Unchanged points keep the line's version, so the renderer rebuilds the strip only when something moved.
            if (lineRenderer.GetPosition(k) != p) lineRenderer.SetPosition(k, p);
        }
    }
}
