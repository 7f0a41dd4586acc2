using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Menus;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Content.Town;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Autoplay;

/// <summary>
/// How the autopilot plays one mode: the clicks to its first level, the pace, whether it waits for the countdown,
/// loops its route, and whether it is in too much of a hurry for red lights and slower traffic.
/// </summary>
public sealed record ModeCourse(string Script, Mode Mode, IReadOnlyList<AutoplayStep> MenuSteps, float CruiseKmh, bool WaitsForCountdown, bool Loops, bool Hurries)
{
    public static ModeCourse Racing { get; } = new(AutoplayScripts.Racing, Mode.Racing, To(ModeSelectionSceneBuilder.RacingLabel, null), 60f, WaitsForCountdown: true, Loops: false, Hurries: false);
    public static ModeCourse TimeBomb { get; } = new(AutoplayScripts.TimeBomb, Mode.TimeBomb, To(ModeSelectionSceneBuilder.TimeBombLabel, null), 72f, WaitsForCountdown: false, Loops: true, Hurries: true);
    public static ModeCourse Police { get; } = new(AutoplayScripts.Police, Mode.EscapeThePolice, To(ModeSelectionSceneBuilder.PoliceLabel, 1), 64f, WaitsForCountdown: false, Loops: false, Hurries: true);
    public static ModeCourse Stunt { get; } = new(AutoplayScripts.Stunt, Mode.StuntJump, To(ModeSelectionSceneBuilder.StuntLabel, 1), 45f, WaitsForCountdown: false, Loops: false, Hurries: false);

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

    static IReadOnlyList<AutoplayStep> To(string card, int? level)
    {
        var steps = new List<AutoplayStep>
        {
            MenusScript.StartupSteps[0],
            MenusScript.StartupSteps[1],
            new(MainMenuSceneBuilder.SceneName, MainMenuSceneBuilder.PlayLabel),
            new(PlayerSelectionSceneBuilder.SceneName, GarageUi.SelectLabel),
            new(ModeSelectionSceneBuilder.SceneName, card),
        };
        if (level is { } n) steps.Add(new(LevelSelectionSceneBuilder.SceneName, n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return steps;
    }
}
