using Cityline.Engine.Input;

namespace Cityline.Tests.Engine.Vehicles;

/// <summary>An input source for driving tests: changes queued now reach the snapshot at the start of the next frame.</summary>
internal sealed class QueuedInput : IInputSource
{
    readonly List<Action<InputState>> _next = new();

    /// <summary>Installs a fresh queue as the runtime's input source.</summary>
    public static QueuedInput Install()
    {
        var input = new QueuedInput();
        Input.Source = input;
        return input;
    }

    public void Next(Action<InputState> change) => _next.Add(change);

    public void Key(Key key, bool down) => Next(s => s.SetKey(key, down));

    public void Fill(InputState state)
    {
        foreach (var change in _next) change(state);
        _next.Clear();
    }
}
