using System.Collections;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Sequences;

/// <summary>A running timed sequence, owned by the behaviour that started it.</summary>
/// <remarks>
/// What a coroutine may yield: <c>null</c> (one frame); <see cref="WaitForSeconds"/> (scaled seconds);
/// <see cref="WaitForSecondsRealtime"/> (real seconds); <see cref="WaitUntil"/> and <see cref="WaitWhile"/>
/// (a condition checked once per frame); <see cref="WaitForFixedUpdate"/>; another <see cref="IEnumerator"/>
/// (run nested until it ends); a <see cref="Coroutine"/> (until it ends); an <see cref="IAsyncOperation"/>
/// such as a scene load (until it is done). Anything else waits one frame. Sequences resume after Update
/// and stop for good when their owner is destroyed or its object deactivated; an exception stops the
/// sequence and is logged with the owner's name.
/// </remarks>
public sealed class Coroutine
{
    readonly Stack<IEnumerator> _stack = new(2);

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    /// <summary>The behaviour that started the sequence.</summary>
    public Behaviour Owner { get; }

    /// <summary>True until the sequence ended, was stopped or failed.</summary>
    public bool IsRunning { get; private set; } = true;

    internal WaitKind Kind { get; set; }
    internal float Deadline { get; set; }
    internal int ResumeFrame { get; set; }
    internal object? Awaited { get; set; }
    internal int FixedStepsSeen { get; set; }

    internal IEnumerator? Current => _stack.Count > 0 ? _stack.Peek() : null;

    /// <summary>Stops the sequence; it never resumes.</summary>
    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        Awaited = null;
    }

    internal void Push(IEnumerator nested) => _stack.Push(nested);

    internal bool Pop()
    {
        _stack.Pop();
        return _stack.Count > 0;
    }
}
