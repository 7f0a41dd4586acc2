// Cityline: a 3D bus-driving game. This is the executable's entry point: it reads the command line into RunOptions,
// checks them, and runs the game in a window (or headless on a fixed step, or the frame benchmark with --bench) in a
// RunSession, which points the engine at the data folder and the log and writes the run report. SIGTERM and SIGINT
// end a run as a closed window does. The exit statuses are in ExitStatus (and the README); a data folder held by
// another running copy is a usage error.
using System.Globalization;
using System.Reflection;
using Cityline;
using Cityline.Autoplay;
using Cityline.Engine.Hosting;
using Cityline.Engine.Platform;
using Cityline.Game.Core;
using Cityline.Hosting;
using Cityline.Hosting.Bench;
using Cityline.Hosting.Faults;

/// <summary>The command line of <c>cityline</c>.</summary>
public static class Program
{
    /// <summary>The build's version: Directory.Build.props's, or the one a release is packaged with (tools/package.sh).</summary>
    public static string Version { get; } = ReadVersion();

    /// <summary>How long after start the code warm-up waits: past the start-up's first frame, well before a drive.</summary>
    const int WarmupDelayMs = 500;

    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var parsed = RunOptionsCommand.Parse(args, Run);
        if (parsed.Errors.Count == 0) return parsed.Invoke();
        // One line per mistake and a pointer to the help, rather than the parser's whole help text.
        foreach (var error in parsed.Errors) Console.Error.WriteLine("cityline: " + error.Message);
        Console.Error.WriteLine("cityline: see cityline --help for every option.");
        return ExitStatus.Usage;
    }

    static int Run(RunOptions options)
    {
        if (OptionChecks.Problem(options) is { } problem) return RunSession.Usage(problem);
        if (options.SaveChurn is { } saves)
        {
            DataFolder.Use(options.DataDir);
            return SaveChurn.Run(saves);
        }
        if (options.RecordsChurn is { } records)
        {
            DataFolder.Use(options.DataDir);
            return RecordsChurn.Run(records);
        }
        if (!options.Headless && WindowRun.DisplayProblem is { } noWindow)
            return RunSession.Usage(noWindow + "; run with --headless.", ExitStatus.NoWindow);
        // A window's player (and the bench) gets the game compiled on a worker during the menus, not mid-drive on the main thread.
        if (options.Bench || !options.Headless) CodeWarmup.Start(WarmupDelayMs, typeof(GameManager).Assembly);
        return RunSession.Run(options, session =>
            options.Bench ? new BenchRun(options).Run()
            : options.Headless ? new HeadlessRun(options).Run()
            : new WindowRun(options) { OnDisplayLost = session.Finish }.Run());
    }

    static string ReadVersion() =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
