/*
 * Turns the argument list into a RunOptions and hands it to the caller's run function. Parse makes
 * a fresh instance, whose field initialisers create the option objects; Root puts those objects on
 * the root command together with a validator and an action, and Read later looks each value up by
 * the same objects. A new option therefore needs a field, a place in Root's list and, if the run
 * is to see it, a line in Read. Parsing runs nothing: the action fires only when the caller
 * invokes the result, which Program does only when the result holds no errors.
 */
using System.CommandLine;
using System.Globalization;
using Cityline.Autoplay;
using Cityline.Game.Content;
using Cityline.Game.Core;

namespace Cityline;

/// <summary>
/// The command line of <c>cityline</c>: each option declared once with its help text (its default in the text where
/// it has one), in the order <c>--help</c> lists them, and read into a <see cref="RunOptions"/>. The parser refuses what
/// it cannot read (an unknown option, a number that is none, <c>--windowed</c> with <c>--fullscreen</c>);
/// <see cref="OptionChecks"/> then checks the values read.
/// </summary>
public sealed class RunOptionsCommand
{
    /// <summary>
    /// Buses count from zero, so with a BusCount of 5 the text reads "0 to 4". It is wording only,
    /// shared by the help and the expected form of --bus, and refuses nothing by itself.
    /// </summary>
    static readonly string _busRange = $"0 to {ResourcePaths.BusCount - 1}";

    readonly Option<string?> _dataDir = Text("--data-dir", "Folder for the save, the preferences and the analytics file.");
    readonly Option<bool> _headless =
        Switch("--headless", "No window and no audio device; frames run as fast as the CPU allows on a fixed step.");
    /// <summary>
    /// Nullable, so that Read can tell a missing option from a given one and fill in
    /// DefaultFixedStep, the same constant the help text prints.
    /// </summary>
    readonly Option<float?> _fixedStep = NumberOptions.Decimal("--fixed-step",
        $"Seconds of game time per frame and physics step when headless (default {Invariant(RunOptions.DefaultFixedStep)}).",
        OptionChecks.FixedStepForm);
    readonly Option<string?> _scene = Text("--scene", "Open this scene instead of the start of the game.");
    readonly Option<float?> _seconds =
        NumberOptions.Decimal("--seconds", "Stop after this many seconds of unscaled game time.", OptionChecks.SecondsForm);
    readonly Option<string?> _report = Text("--report", "Write a JSON summary of the run to this file at exit.");
    readonly Option<string?> _log = Text("--log", "Write every log line to this file.");
    /// <summary>
    /// Not copied by Read: a window is what a run opens anyway, so the value serves only the
    /// validator's clash with --fullscreen.
    /// </summary>
    readonly Option<bool> _windowed = Switch("--windowed", "Open in a window (the default).");
    readonly Option<bool> _fullscreen = Switch("--fullscreen", "Open as a borderless window covering the screen (F11 toggles).");
    /// <summary>
    /// Taken as plain text, so the parser accepts any wording; RunOptions.WindowSize reads it later
    /// and gives null for what is not a size.
    /// </summary>
    readonly Option<string?> _window = Text("--window",
        "Open the window (and the --bench window) at this size in pixels, WIDTHxHEIGHT, e.g. 1920x1080.");
    readonly Option<string?> _screenshot = Text("--screenshot", "Save the last frame drawn before exit as a PNG file.");
    readonly Option<bool> _bench = Switch("--bench",
        "Play the scripted benchmark scenes (menus, drives by day and night, renderer stress) and report start-up, load and "
        + "frame figures, then exit; --seconds sets each scene's measured time.");
    readonly Option<bool> _benchNaive = Switch("--bench-naive",
        "With --bench: also draw the renderer stress scene one draw call per box, to compare naive drawing with the batched scenery.");
    readonly Option<string?> _benchOnly = Text("--bench-only",
        "With --bench: play only the scripted scenes whose name contains this text (\"night\", \"career\").");
    readonly Option<bool> _benchProbe = Switch("--bench-probe",
        "With --bench: count the bytes each behaviour, coroutine and frame system allocates while a scene is measured, and print "
        + "the sites that allocated under each scene's figures.");
    /// <summary>
    /// The names are joined from AutoplayScripts.Names, so the help follows that list; the option
    /// itself accepts any text.
    /// </summary>
    readonly Option<string?> _autoplay = Text("--autoplay",
        "Let the autopilot play a script through the player's own clicks: " + string.Join(", ", AutoplayScripts.Names) + ".");
    /// <summary>
    /// Text rather than an enum option: RunOptions.ModeNamed does the reading, ignoring case and
    /// turning down numbers, which an enum parse would take as values.
    /// </summary>
    readonly Option<string?> _mode = Text("--mode", "The game mode to play: " + string.Join(", ", Enum.GetNames<Mode>()) + ".");
    readonly Option<int?> _level = NumberOptions.Whole("--level", "The level number to play, from 1.", "a level number, such as 1");
    readonly Option<int?> _bus = NumberOptions.Whole("--bus", $"The garage bus to drive, {_busRange}.", $"a bus number from {_busRange}");
    /// <summary>
    /// No default is filled in here: null travels on to RunOptions, so that a headless run and a
    /// window run can each treat "not told" in their own way.
    /// </summary>
    readonly Option<int?> _seed = NumberOptions.Whole("--seed",
        "Seed of the game's random choices (spawn points, tracks) and of the town's traffic. Headless runs use 1 unless told, "
        + "so they repeat exactly; a window run is random unless told.", "a whole number, such as 7");
    readonly Option<int?> _rounds = NumberOptions.Whole("--rounds",
        "Play the all autoplay script this many times over in one process, reporting each round's levels and memory.",
        "a number of rounds, such as 3");
    readonly Option<float?> _loopSeconds = NumberOptions.Decimal("--loop-seconds",
        "Play the all autoplay script round after round until this many seconds of game time have passed (the last round plays "
        + "to its end), reporting each round's levels and memory.", OptionChecks.SecondsForm);

    // Left out of --help: they serve the reliability checks.
    readonly Option<int?> _saveChurn = Hide(NumberOptions.Whole("--save-churn",
        "Crash tests: save N times with changing coins (0: until killed), then exit.", "a number of saves, 0 or more"));
    /// <summary>
    /// Here and for --save-churn, null means not asked for while 0 is a real request (run until
    /// killed), so callers must test for null and not for zero, as Program does.
    /// </summary>
    readonly Option<int?> _recordsChurn = Hide(NumberOptions.Whole("--records-churn",
        "Crash tests: write N new level records (0: until killed), then exit.", "a number of records, 0 or more"));
    readonly Option<bool> _windowFaults = Hide(Switch("--window-faults",
        "Fault tests: resize, minimise and restore the window during the run, log what the game saw, then exit."));

    /// <summary>
    /// Private, so Parse is the only way in from outside, and each parse gets its own set of option
    /// objects.
    /// </summary>
    RunOptionsCommand() { }

    /// <summary>
    /// Parses <paramref name="args"/>; invoking the result shows the help or the version, or hands the options to <paramref name="run"/>.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args, Func<RunOptions, int> run) =>
        new RunOptionsCommand().Root(run).Parse(args);

    /// <summary>
    /// Ties this instance's options to the command. The lambdas below capture the instance, which
    /// keeps the option objects alive for as long as the parse result may be invoked.
    /// </summary>
    RootCommand Root(Func<RunOptions, int> run)
    {
        // An option missing from this list would be refused as unknown on the command line. The
        // hidden ones are listed too, since hiding affects only the help.
        var root = new RootCommand("Cityline, a 3D bus-driving game.")
        {
            _dataDir, _headless, _fixedStep, _scene, _seconds, _report, _log, _windowed, _fullscreen, _window, _screenshot,
            _bench, _benchNaive, _benchOnly, _benchProbe, _autoplay, _mode, _level, _bus, _seed, _rounds, _loopSeconds, _saveChurn, _recordsChurn,
            _windowFaults,
        };
        // Validators run while parsing, so a clash lands in the result's errors and Program
        // answers it with the usage status before any run starts. The values are tested, not mere
        // presence: "--windowed false --fullscreen" passes.
        root.Validators.Add(result =>
        {
            if (result.GetValue(_windowed) && result.GetValue(_fullscreen))
                result.AddError("--windowed and --fullscreen cannot be used together.");
        });
        // The number run returns becomes the result of Invoke, and so the exit status of the
        // process.
        root.SetAction(result => run(Read(result)));
        return root;
    }

    /// <summary>
    /// Looks values up by option object, not by name. An absent text or number comes back as null
    /// and an absent switch as false; only FixedStep gets a default here, because its property is
    /// not nullable.
    /// </summary>
    RunOptions Read(ParseResult result) => new()
    {
        DataDir = result.GetValue(_dataDir),
        Headless = result.GetValue(_headless),
        FixedStep = result.GetValue(_fixedStep) ?? RunOptions.DefaultFixedStep,
        Scene = result.GetValue(_scene),
        Seconds = result.GetValue(_seconds),
        ReportPath = result.GetValue(_report),
        LogPath = result.GetValue(_log),
        Fullscreen = result.GetValue(_fullscreen),
        Window = result.GetValue(_window),
        ScreenshotPath = result.GetValue(_screenshot),
        Bench = result.GetValue(_bench),
        BenchNaive = result.GetValue(_benchNaive),
        BenchOnly = result.GetValue(_benchOnly),
        BenchProbe = result.GetValue(_benchProbe),
        Autoplay = result.GetValue(_autoplay),
        Mode = result.GetValue(_mode),
        Level = result.GetValue(_level),
        Bus = result.GetValue(_bus),
        Seed = result.GetValue(_seed),
        Rounds = result.GetValue(_rounds),
        LoopSeconds = result.GetValue(_loopSeconds),
        SaveChurn = result.GetValue(_saveChurn),
        RecordsChurn = result.GetValue(_recordsChurn),
        WindowFaults = result.GetValue(_windowFaults),
    };

    /// <summary>
    /// The nullable type makes an absent option read as null, which RunOptions uses for "not
    /// given".
    /// </summary>
    static Option<string?> Text(string name, string description) => new(name) { Description = description };

    /// <summary>
    /// Naming the switch alone gives true; leaving it out gives false, so no null case arises.
    /// </summary>
    static Option<bool> Switch(string name, string description) => new(name) { Description = description };

    /// <summary>
    /// Sets the flag on the object it was given and returns that same object, so it can wrap a
    /// field initialiser without losing the option's value type. The option still parses as usual.
    /// </summary>
    static Option<T> Hide<T>(Option<T> option)
    {
        option.Hidden = true;
        return option;
    }

    /// <summary>
    /// Keeps the decimal point whatever culture the caller runs under: 0.02 prints as "0.02", never
    /// "0,02", and so matches what the user should type.
    /// </summary>
    static string Invariant(float value) => value.ToString(CultureInfo.InvariantCulture);
}
