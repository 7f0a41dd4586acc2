namespace Cityline.Game.Core;

/// <summary>
/// The level a mode card starts, for the modes that go straight into play: the first of the mode's levels not yet won,
/// or once all are won, the one after the level of that mode played last in this run (the first again after the last).
/// </summary>
/// <remarks>
/// A level counts as won once the records file (<see cref="LevelRecords"/>) holds it, so the save record is not touched
/// and a save from before the modes had levels still loads. The card only asks; the gameplay scene takes the ask when
/// it opens, so the next level and retry buttons, which reload the scene, play the level they name.
/// </remarks>
public static class ModeLevels
{
    static readonly Dictionary<Mode, int> _lastPlayed = new();
    static Mode? _asked;
    static bool _pinned;
    static GameManager? _run;

    /// <summary>The mode card's ask: the gameplay scene about to open picks the mode's next level.</summary>
    public static void Ask(Mode mode)
    {
        Fresh();
        if (!_pinned) _asked = mode;
    }

    /// <summary>From now on the cards ask for nothing: a level named on the command line is played as named.</summary>
    public static void Pin()
    {
        Fresh();
        _pinned = true;
    }

    /// <summary>The level the gameplay scene opens for <paramref name="mode"/> with <paramref name="count"/> levels: the ask's pick, or <paramref name="chosen"/>.</summary>
    public static int Take(Mode mode, int count, int chosen)
    {
        Fresh();
        int level = _asked == mode ? Next(mode, count) : chosen;
        _asked = null;
        _lastPlayed[mode] = level;
        return level;
    }

    /// <summary>The first level of <paramref name="mode"/> not yet won; with all won, the one after the last played.</summary>
    public static int Next(Mode mode, int count)
    {
        Fresh();
        for (int n = 1; n <= count; n++)
            if (!LevelRecords.TryGet(mode, n, out _)) return n;
        return count < 1 ? 1 : _lastPlayed.TryGetValue(mode, out int last) ? last % count + 1 : 1;
    }

    /// <summary>Keeps a won level of a mode with no driving score in the records, so the card moves on past it.</summary>
    public static void Won(Mode mode, int level)
    {
        if (!LevelRecords.TryGet(mode, level, out _)) LevelRecords.Offer(mode, level, 0, 1);
    }

    /// <summary>A new game state (a new run, a test's fresh start) forgets what this one asked and played.</summary>
    static void Fresh()
    {
        if (ReferenceEquals(_run, GameManager.Instance)) return;
        _run = GameManager.Instance;
        _lastPlayed.Clear();
        _asked = null;
        _pinned = false;
    }
}
