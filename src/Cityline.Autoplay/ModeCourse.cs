using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Menus;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Town;

namespace Cityline.Autoplay;

/// <summary>
/// How the autopilot plays one mode: the card it picks on the mode screen, whether a level screen follows, the pace,
/// whether it waits for the countdown, loops its route, and whether it is in too much of a hurry for red lights and
/// slower traffic; <see cref="Level"/> is the level it plays.
/// </summary>
public sealed record ModeCourse(string Script, Mode Mode, string Card, float CruiseKmh, bool WaitsForCountdown, bool Loops, bool Hurries)
{
    public static ModeCourse Racing { get; } = new(AutoplayScripts.Racing, Mode.Racing, ModeSelectionSceneBuilder.RacingLabel, 60f, WaitsForCountdown: true, Loops: false, Hurries: true);
    public static ModeCourse TimeBomb { get; } = new(AutoplayScripts.TimeBomb, Mode.TimeBomb, ModeSelectionSceneBuilder.TimeBombLabel, 72f, WaitsForCountdown: false, Loops: true, Hurries: true);
    public static ModeCourse Police { get; } = new(AutoplayScripts.Police, Mode.EscapeThePolice, ModeSelectionSceneBuilder.PoliceLabel, 64f, WaitsForCountdown: false, Loops: false, Hurries: true);
    public static ModeCourse Stunt { get; } = new(AutoplayScripts.Stunt, Mode.StuntJump, ModeSelectionSceneBuilder.StuntLabel, 45f, WaitsForCountdown: false, Loops: false, Hurries: true);

    /// <summary>Whether a level screen follows the card: the mode has a level list.</summary>
    public bool HasLevelScreen => Mode.HasLevelList();

    /// <summary>
    /// The level it plays, from 1: the button it presses on the level screen, or for a mode whose card goes straight
    /// into play, the level it expects the card to start (the first not yet won; one played alone is set before the run).
    /// </summary>
    public int Level { get; init; } = 1;

    /// <summary>The script's name: "police" for the first level, "police:2" for the second.</summary>
    public string Name => Level == 1 ? Script : Script + ":" + Level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The clicks from the start-up chain to the level: the start-up forms, Play, the garage's Select, the card and the level.</summary>
    public IReadOnlyList<AutoplayStep> MenuSteps => MenusScript.ToMode(Card, HasLevelScreen ? Level : null);

    /// <summary>This course at level <paramref name="level"/> from 1, or null below 1.</summary>
    public ModeCourse? AtLevel(int level) => level < 1 ? null : this with { Level = level };

    /// <summary>
    /// The route the bus drives in <paramref name="level"/>, and whether it closes on itself: a race's is the track
    /// whose start the bus stands nearest (the one the level manager picked), any other level's is its own route.
    /// </summary>
    public static (TownRoute Route, bool Closes)? Way(LevelData level, LevelManager manager, Vector3 bus, TownMap town)
    {
        if (level.Tracks is { Count: > 0 } tracks)
        {
            int best = 0;
            float nearest = float.MaxValue;
            for (int t = 0; t < tracks.Count && t < manager.PlayerBus_spawn_point_.Length; t++)
            {
                float d = Vector3.Distance(manager.PlayerBus_spawn_point_[t].Transform.Position, bus);
                if (d < nearest) { nearest = d; best = t; }
            }
            return town.TryGetRoute(tracks[best].Route!, out var track) ? (track, track.Closed) : null;
        }
        return level.Route is { } name && town.TryGetRoute(name, out var route) ? (route, false) : null;
    }
}
