/*
 * Drives a Turntable with scripted mouse drags and checks how its yaw responds. The constructor
 * installs the pointer as the input source, Drag changes that pointer between host steps, and each
 * test compares the yaw with its starting value of 100 degrees.
 */
using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Game.Menus;

namespace Cityline.Tests.Game.Menus;

public sealed class TurntableTests : IDisposable
{
    readonly MenuGame _menus = new();
    readonly Pointer _pointer = new();

    public TurntableTests() => Input.Source = _pointer;

    public void Dispose() => _menus.Dispose();

    sealed class Pointer : IInputSource
    {
        public Vector2 At;
        public bool Down;

        public void Fill(InputState state)
        {
            state.MousePosition = At;
            state.SetMouseButton(MouseButton.Left, Down);
        }
    }

    Turntable Table()
    {
        var table = new GameObject("Turntable").AddComponent<Turntable>();
        table.Disc = new GameObject("Disc").Transform;
        // Zero, so that the yaw of 100 changes by the drag alone and can be compared exactly.
        table.DegreesPerSecond = 0f;
        table.Yaw = 100f;
        _menus.Host.Step();
        return table;
    }

    void Drag(Vector2 from, Vector2 to)
    {
        // The press gets a step of its own at the start point, so the move arrives in a later step
        // with the button already down.
        _pointer.At = from;
        _pointer.Down = true;
        _menus.Host.Step();
        _pointer.At = to;
        _menus.Host.Step();
        _pointer.Down = false;
        _menus.Host.Step();
    }

    [Fact]
    public void DragAcrossTheHall_TurnsTheTableByHand()
    {
        var table = Table();

        Drag(new Vector2(100f, 300f), new Vector2(200f, 300f));

        // Dragging right lowers the yaw: 100 pixels take 100 times DragDegreesPerPixel off the
        // starting 100.
        Assert.Equal(100f - 100f * table.DragDegreesPerPixel, table.Yaw, 3);
        Assert.Equal(table.Yaw, table.Disc.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void DragStartingOnAWidget_LeavesTheTableAlone()
    {
        var canvas = UiBuild.Canvas("Canvas");
        var panel = UiBuild.Panel(canvas, UiPlace.TopLeft(0f, 0f, 600f, 600f));
        var table = Table();

        Drag(panel.RectTransform.HitRect.Center, panel.RectTransform.HitRect.Center + new Vector2(100f, 0f));

        Assert.Equal(100f, table.Yaw, 3);
    }
}
