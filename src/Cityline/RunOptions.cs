namespace Cityline;

/// <summary>What the command line asked for.</summary>
public sealed record RunOptions
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    /// <summary>Seconds of a headless frame when <c>--fixed-step</c> is not given.</summary>
    public const float DefaultFixedStep = 0.02f;

    public float FixedStep { get; init; } = DefaultFixedStep;
    public string? Scene { get; init; }
    public float? Seconds { get; init; }
    public string? ReportPath { get; init; }
    public string? LogPath { get; init; }
    public bool Fullscreen { get; init; }

    /// <summary>The window's size as <c>--window</c> wrote it ("1920x1080"); null opens the default size.</summary>
    public string? Window { get; init; }

    /// <summary><see cref="Window"/> read as a size; null when it is missing or not a size.</summary>
    public Hosting.WindowSize? WindowSize => Hosting.WindowSize.Parse(Window);
    public string? ScreenshotPath { get; init; }
    public bool Bench { get; init; }
    public bool BenchNaive { get; init; }

    /// <summary>With <see cref="Bench"/>: only the scripted scenes whose name contains this text; null plays them all.</summary>
    public string? BenchOnly { get; init; }

    /// <summary>With <see cref="Bench"/>: print where each scene's measured frames allocated (<c>AllocationProbe</c>).</summary>
    public bool BenchProbe { get; init; }
    public string? Autoplay { get; init; }
    public int? Bus { get; init; }
    public string? Mode { get; init; }

    /// <summary><see cref="Mode"/> read as a game mode; null when it is missing or names none.</summary>
    public Game.Core.Mode? GameMode => ModeNamed(Mode);
    public int? Level { get; init; }
    public int? SaveChurn { get; init; }
    public int? RecordsChurn { get; init; }
    public bool WindowFaults { get; init; }

    /// <summary>Rounds of the autoplay script to play in one process; null plays it once.</summary>
    public int? Rounds { get; init; }

    /// <summary>Game seconds after which no further round of the autoplay script starts; the round under way plays to its end.</summary>
    public float? LoopSeconds { get; init; }

    /// <summary>
    /// Seed of the game's random choices and the town's traffic; null leaves a window run random, its traffic on seed 1.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>The game mode <paramref name="name"/> names, in any case; null for a number or a name of no mode.</summary>
    public static Game.Core.Mode? ModeNamed(string? name) =>
        Enum.TryParse<Game.Core.Mode>(name, ignoreCase: true, out var mode) && Enum.IsDefined(mode) && !int.TryParse(name, out _)
            ? mode
            : null;
}
