using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.UI;

/// <summary>Lets the player drag a rect with the mouse by pressing on this object's graphics (a window's title bar).</summary>
/// <remarks>The dragged rect moves by its anchored position and is kept inside the canvas.</remarks>
public sealed class Draggable : Behaviour
{
    /// <summary>The rect that moves; null moves this object's own rect.</summary>
    public RectTransform? Target;

    internal RectTransform Moved => Target ?? GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Moves the target by <paramref name="canvasDelta"/>, keeping it on its canvas.</summary>
    internal void DragBy(Vector2 canvasDelta)
    {
        var target = Moved;
        target.AnchoredPosition += canvasDelta;
        var canvas = target.Canvas;
        if (canvas is null) return;
        var area = canvas.Area;
        var rect = target.Rect;
        float dx = rect.X < 0f ? -rect.X : rect.Right > area.Width ? area.Width - rect.Right : 0f;
        float dy = rect.Y < 0f ? -rect.Y : rect.Bottom > area.Height ? area.Height - rect.Bottom : 0f;
        target.AnchoredPosition += new Vector2(dx, dy);
    }
}
