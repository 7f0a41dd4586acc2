using Cityline.Engine.Platform;

namespace Cityline.Engine.UI;

/// <summary>A list of listeners that a widget calls (a button's click); listeners are added and removed at run time.</summary>
/// <remarks>
/// Listeners run in the order they were added, each in a guard: an exception is logged and the next one runs.
/// Adding or removing while the event runs takes effect from the next call.
/// </remarks>
[Serializable]
public sealed class UiEvent
{
    Action[] _listeners = Array.Empty<Action>();

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener) => _listeners = [.. _listeners, listener];

    /// <summary>Removes the last added occurrence of <paramref name="listener"/>; nothing happens when it is not there.</summary>
    public void RemoveListener(Action listener)
    {
        int index = Array.LastIndexOf(_listeners, listener);
        if (index < 0) return;
        var rest = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, 0, rest, 0, index);
        Array.Copy(_listeners, index + 1, rest, index, rest.Length - index);
        _listeners = rest;
    }

    public void RemoveAllListeners() => _listeners = Array.Empty<Action>();

    /// <summary>Calls every listener.</summary>
    public void Invoke()
    {
        var listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++)
        {
            try { listeners[i](); }
            catch (Exception e) { Log.Exception(e, "UI event listener"); }
        }
    }
}
