/*
 * Checks a parsed level file from the top down and throws at the first fault it meets, so a
 * LevelSet comes back only when every check has passed. Validate compares the file's mode and
 * passes each level to Level, which hands nested objects to a checker of their own. Names of
 * places and routes are looked up in the town. Each call extends a path such as
 * levels[2].objectives[0].kind, which Fault puts into the exception beside the file name. No state
 * is kept between calls.
 */
using Cityline.Game.Content.Props;
using Cityline.Game.Core;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Levels;

/// <summary>Checks a level file field by field: numbering, objectives and their places, routes, time limits, rewards, events, props, ramps and checkpoints.</summary>
internal sealed class LevelValidator(string file, TownMap town)
{
    /// <summary>The largest payout a level may give: a hundred times the biggest level reward, far below where a balance could overflow.</summary>
    public const int MaxPayoutAmount = 100_000;

    public LevelSet Validate(LevelFileData data, Mode mode)
    {
        // The file's stated mode must match the requested one, letter case included, before its
        // levels are judged, because several rules in Level depend on the mode.
        if (data.Mode is null || !Enum.TryParse<Mode>(data.Mode, ignoreCase: false, out var declared) || declared != mode)
            throw Fault("mode", $"must be \"{mode}\", not \"{data.Mode}\"");
        if (data.Levels is not { Count: > 0 } levels) throw Fault("levels", "must list at least one level");
        // Paths count from 0 and level numbers from 1: the fourth entry is levels[3] and must
        // carry number 4. LevelSet relies on this to find level n at index n − 1.
        for (int i = 0; i < levels.Count; i++) Level(Entry(levels[i], $"levels[{i}]", "a level"), $"levels[{i}]", i + 1, mode);
        // The list is handed on as it is, not copied, so a later change to it would show in the
        // set unchecked.
        return new LevelSet(mode, file, levels);
    }

    void Level(LevelData level, string at, int number, Mode mode)
    {
        if (level.Number != number) throw Fault(at + ".number", $"must be {number}: levels are numbered from 1 in file order");
        // A missing start passes here. Whether the level needs one depends on the mode and is
        // decided after the objectives.
        if (level.Start is not null) Place(level.Start, at + ".start");
        // A level's own route is optional, but a name that is given must exist in the town.
        if (level.Route is not null && !town.TryGetRoute(level.Route, out _)) throw Fault(at + ".route", $"names no route of the town: \"{level.Route}\"");
        if (level.Objectives is not { Count: > 0 } objectives) throw Fault(at + ".objectives", "must list at least one objective");
        for (int k = 0; k < objectives.Count; k++)
        {
            // Entry runs first, so a null in the list is reported as such instead of failing when
            // Objective reads its kind.
            Objective(Entry(objectives[k], $"{at}.objectives[{k}]", "an objective"), $"{at}.objectives[{k}]");
            // The trip's route brings the bus, so a level has one trip and it comes first.
            if (k > 0 && objectives[k].Kind == ObjectiveData.Trip) throw Fault($"{at}.objectives[{k}].kind", "must not be a trip: only a level's first objective may be one");
        }
        if (!mode.BringsOwnBus() && level.Start is null) throw Fault(at + ".start", $"must name the bus's start place in the {mode} mode");
        // Start lists are demanded, and their names checked, only in the modes tested here; in
        // other modes they pass unread.
        if (mode is Mode.EscapeThePolice or Mode.TimeBomb) Places(level.Spawns, at + ".spawns");
        if (mode == Mode.EscapeThePolice) Places(level.PoliceSpawns, at + ".policeSpawns");
        if (mode == Mode.Racing) Tracks(level.Tracks, at + ".tracks");
        // No time limit at all is valid; the checks apply only to a limit that is given.
        if (level.TimeLimit is { } limit)
        {
            if (limit.Minutes < 0) throw Fault(at + ".timeLimit.minutes", "must not be negative");
            // Seconds may not spill into minutes: 75 seconds has to be written as 1 minute 15.
            if (limit.Seconds is < 0 or > 59) throw Fault(at + ".timeLimit.seconds", "must be from 0 to 59");
            if (limit.Minutes == 0 && limit.Seconds == 0) throw Fault(at + ".timeLimit", "must be longer than 0 s");
        }
        // A null does not match the pattern, so leaving the value out passes while 0 or less is a
        // fault. The next two checks work the same way.
        if (level.SurviveSeconds is <= 0f) throw Fault(at + ".surviveSeconds", "must be above 0");
        if (level.SlowAllowanceSeconds is <= 0f) throw Fault(at + ".slowAllowanceSeconds", "must be above 0");
        if (level.RivalKmh is <= 0f) throw Fault(at + ".rivalKmh", "must be above 0");
        // A missing list counts as length 0, so it is treated like an empty one and the loop is
        // skipped. The lists below follow the same rule.
        for (int e = 0; e < (level.Events?.Count ?? 0); e++)
            Event(Entry(level.Events![e], $"{at}.events[{e}]", "an event"), $"{at}.events[{e}]");
        for (int i = 0; i < (level.Props?.Count ?? 0); i++) Prop(Entry(level.Props![i], $"{at}.props[{i}]", "a prop"), $"{at}.props[{i}]");
        for (int i = 0; i < (level.Ramps?.Count ?? 0); i++) Place(level.Ramps![i], $"{at}.ramps[{i}]");
        for (int i = 0; i < (level.Checkpoints?.Count ?? 0); i++) Place(level.Checkpoints![i], $"{at}.checkpoints[{i}]");
        for (int r = 0; r < (level.Rewards?.Count ?? 0); r++)
            Reward(Entry(level.Rewards![r], $"{at}.rewards[{r}]", "a reward"), $"{at}.rewards[{r}]");
    }

    /// <summary>
    /// The kind decides which place fields are required; fields belonging to another kind are not
    /// looked at.
    /// </summary>
    void Objective(ObjectiveData objective, string at)
    {
        switch (objective.Kind)
        {
            case ObjectiveData.Trip:
                Place(objective.Board, at + ".board", PlaceKind.Stop, PlaceKind.Station);
                Place(objective.Alight, at + ".alight", PlaceKind.Stop, PlaceKind.Station);
                // Both names are known to be real stops or stations by now, so this only has to
                // rule out a trip that ends where it began.
                if (objective.Board == objective.Alight) throw Fault(at + ".alight", "must differ from the boarding stop");
                break;
            case ObjectiveData.Reach:
                Place(objective.Place, at + ".place");
                break;
            case ObjectiveData.Free:
            case ObjectiveData.Survive:
                break;
            default:
                throw Fault(at + ".kind", $"must be \"{ObjectiveData.Trip}\", \"{ObjectiveData.Reach}\", \"{ObjectiveData.Survive}\" or \"{ObjectiveData.Free}\", not \"{objective.Kind}\"");
        }
        // Reached by every valid kind, so even an objective without a place needs its line of
        // text.
        if (string.IsNullOrWhiteSpace(objective.Instruction)) throw Fault(at + ".instruction", "must say what to do");
    }

    void Tracks(List<TrackData>? tracks, string at)
    {
        if (tracks is not { Count: > 0 }) throw Fault(at, "must list at least one race track");
        for (int t = 0; t < tracks.Count; t++)
        {
            // Called only for its throw on null; the returned entry is not needed.
            Entry(tracks[t], $"{at}[{t}]", "a race track");
            Place(tracks[t].Start, $"{at}[{t}].start");
            Place(tracks[t].RivalStart, $"{at}[{t}].rivalStart");
            // Unlike a level's own route, a track's route is required, so a missing name is a
            // fault too.
            if (tracks[t].Route is not { } route || !town.TryGetRoute(route, out _))
                throw Fault($"{at}[{t}].route", $"names no route of the town: \"{tracks[t].Route}\"");
        }
    }

    void Event(EventData e, string at)
    {
        if (Array.IndexOf(EventData.Kinds, e.Kind) < 0) throw Fault(at + ".kind", $"must be one of {string.Join(", ", EventData.Kinds)}, not \"{e.Kind}\"");
        Place(e.Place, at + ".place");
    }

    void Prop(PropData prop, string at)
    {
        // Enum.TryParse also accepts digits, so "3" would pass as a kind; the int.TryParse test
        // turns such text away and leaves names only.
        if (!Enum.TryParse<BreakableProp>(prop.Kind, ignoreCase: false, out _) || int.TryParse(prop.Kind, out _))
            throw Fault(at + ".kind", $"must be one of {string.Join(", ", Enum.GetNames<BreakableProp>())}, not \"{prop.Kind}\"");
        Place(prop.Place, at + ".place");
    }

    void Reward(RewardData reward, string at)
    {
        if (reward.Payouts is not { Count: > 0 } payouts) throw Fault(at + ".payouts", "must list at least one payout");
        for (int p = 0; p < payouts.Count; p++)
        {
            Entry(payouts[p], $"{at}.payouts[{p}]", "a payout");
            // Numbers are refused here for the same reason as in Prop.
            if (!Enum.TryParse<RewardTypes>(payouts[p].Type, ignoreCase: false, out _) || int.TryParse(payouts[p].Type, out _))
                throw Fault($"{at}.payouts[{p}].type", $"must be \"Coins\" or \"Other\", not \"{payouts[p].Type}\"");
            // Both ends are allowed: 0 and 100000 pass, −1 and 100001 do not.
            if (payouts[p].Amount is < 0 or > MaxPayoutAmount)
                throw Fault($"{at}.payouts[{p}].amount", $"must be from 0 to {MaxPayoutAmount}, not {payouts[p].Amount}");
        }
    }

    void Places(List<string>? names, string at)
    {
        if (names is not { Count: > 0 }) throw Fault(at, "must name at least one place");
        for (int i = 0; i < names.Count; i++) Place(names[i], $"{at}[{i}]");
    }

    /// <summary>
    /// With no kinds given, a place of any kind will do. A null name is a fault, so callers with an
    /// optional place must test for null first, as Level does with the start.
    /// </summary>
    void Place(string? name, string at, params PlaceKind[] kinds)
    {
        if (name is null || !town.TryGetPlace(name, out var place)) throw Fault(at, $"names no place of the town: \"{name}\"");
        if (kinds.Length > 0 && Array.IndexOf(kinds, place.Kind) < 0)
            throw Fault(at, $"must be a {string.Join(" or ", kinds).ToLowerInvariant()}, and \"{name}\" is a {place.Kind.ToString().ToLowerInvariant()}");
    }

    /// <summary><paramref name="entry"/> itself; a <c>null</c> in a list is a fault of its own, named before its fields are read.</summary>
    T Entry<T>(T? entry, string at, string what) where T : class => entry ?? throw Fault(at, $"must be {what}, not null");

    /// <summary>
    /// Returns the exception rather than throwing it, so callers write throw themselves and the
    /// compiler knows that the code after a failed check is not reached.
    /// </summary>
    LevelDataException Fault(string field, string problem) => new(file, field, problem);
}
