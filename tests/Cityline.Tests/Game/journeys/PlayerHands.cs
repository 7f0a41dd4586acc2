using Cityline.Engine.Input;

namespace Cityline.Tests.Game.Journeys;

/// <summary>The player's mouse and keyboard: a press moves the pointer onto a point, holds the button a frame and lets go; a key is held a frame.</summary>
/// <remarks>Every edge lands in a frame of its own, as a hand on a real mouse makes them; the pointer stays where it last was.</remarks>
public sealed class PlayerHands : IInputSource
{
    readonly Queue<Action<InputState>> _frames = new();

    /// <summary>True while a press or key tap is still being played out.</summary>
    public bool IsBusy => _frames.Count > 0;

    /// <summary>Hovers over <paramref name="point"/> (window pixels), presses the left button there and releases it.</summary>
    public void Press(Vector2 point)
    {
        _frames.Enqueue(s => s.MousePosition = point);
        _frames.Enqueue(s => { s.MousePosition = point; s.SetMouseButton(MouseButton.Left, true); });
        _frames.Enqueue(s => { s.MousePosition = point; s.SetMouseButton(MouseButton.Left, false); });
    }

    /// <summary>Presses <paramref name="key"/> and releases it on the next frame.</summary>
    public void Tap(Key key)
    {
        _frames.Enqueue(s => s.SetKey(key, true));
        _frames.Enqueue(s => s.SetKey(key, false));
    }

    public void Fill(InputState state)
    {
        if (_frames.TryDequeue(out var frame)) frame(state);
    }
}
