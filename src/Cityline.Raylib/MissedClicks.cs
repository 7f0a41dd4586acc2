namespace Cityline.Raylib;

/// <summary>Finds the clicks raylib missed: a press and release the X server reported while raylib never showed the button down.</summary>
/// <remarks>
/// The raw stream and raylib's poll read the same clicks on two connections, so a click either source saw must count
/// once: a raw click counts only when raylib showed its button up from the raw press to the raw release. The press and
/// release may arrive in different frames.
/// </remarks>
internal sealed class MissedClicks
{
    public const int Buttons = 3;

    readonly bool[] _pressPending = new bool[Buttons];
    readonly bool[] _raylibSawDown = new bool[Buttons];
    readonly bool[] _missed = new bool[Buttons];

    /// <summary>
    /// Takes one frame: raylib's held state of buttons 0 to 2 (left, middle, right) and the raw edges since the last frame
    /// (buttons numbered 1 to 3, as X numbers them); gives, per button, whether a click raylib missed ended in this frame.
    /// </summary>
    public IReadOnlyList<bool> Frame(ReadOnlySpan<bool> raylibDown, IReadOnlyList<(int Button, bool Down)> rawEdges)
    {
        Array.Clear(_missed);
        for (int b = 0; b < Buttons; b++) if (raylibDown[b]) _raylibSawDown[b] = true;
        for (int i = 0; i < rawEdges.Count; i++)   // by index: an interface's enumerator would allocate every frame
        {
            var (button, down) = rawEdges[i];
            int b = button - 1;
            if (b is < 0 or >= Buttons) continue;
            if (down)
            {
                _pressPending[b] = true;
                _raylibSawDown[b] = raylibDown[b];
                continue;
            }
            if (_pressPending[b] && !_raylibSawDown[b] && !raylibDown[b]) _missed[b] = true;
            _pressPending[b] = false;
        }
        return _missed;
    }
}
