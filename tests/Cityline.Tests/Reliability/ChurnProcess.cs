using System.Diagnostics;

namespace Cityline.Tests.Reliability;

/// <summary>
/// A <c>cityline --save-churn 0</c> child (or another churn option's) on one data folder: read what it saved, then kill it with SIGKILL.
/// </summary>
public sealed class ChurnProcess : IDisposable
{
    readonly Process _process;
    readonly List<string> _errors = new();

    public ChurnProcess(string dataFolder, string churn = "--save-churn")
    {
        var start = new ProcessStartInfo(CitylineProcess.DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(CitylineProcess.Dll);
        start.ArgumentList.Add(churn);
        start.ArgumentList.Add("0");
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        _process = Process.Start(start) ?? throw new InvalidOperationException("cityline could not be started");
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (_errors) _errors.Add(e.Data); };
        _process.BeginErrorReadLine();
    }

    /// <summary>What the child wrote to its standard error (warnings and errors of its log).</summary>
    public string Errors { get { lock (_errors) return string.Join(" | ", _errors); } }

    /// <summary>Reads the "loaded COINS WARNINGS" line: the coins of the file the child started from and the warnings its load logged.</summary>
    public (int Coins, int Warnings) ReadLoaded()
    {
        string[] parts = ReadLine("loaded").Split(' ');
        return (int.Parse(parts[1]), int.Parse(parts[2]));
    }

    /// <summary>Reads "saved COINS" lines until <paramref name="count"/> saves are complete; returns the last coins.</summary>
    public int ReadSaves(int count)
    {
        int coins = 0;
        for (int i = 0; i < count; i++) coins = int.Parse(ReadLine("saved").AsSpan(6));
        return coins;
    }

    /// <summary>Sends SIGKILL while the child is saving, waits for it to end, and returns the coins of the last save it reported complete.</summary>
    public int KillAndReadLastSave(int lastRead)
    {
        _process.Kill();
        _process.WaitForExit();
        string rest = _process.StandardOutput.ReadToEnd();
        int last = lastRead;
        // A line cut by the kill has no line break and is not a completed save.
        int end = rest.LastIndexOf('\n');
        foreach (string line in rest[..Math.Max(end, 0)].Split('\n', StringSplitOptions.RemoveEmptyEntries))
            if (line.StartsWith("saved ", StringComparison.Ordinal)) last = int.Parse(line.AsSpan(6));
        return last;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    string ReadLine(string tag)
    {
        string? line = _process.StandardOutput.ReadLine();
        if (line is null || !line.StartsWith(tag + " ", StringComparison.Ordinal))
        {
            _process.WaitForExit();
            throw new InvalidOperationException($"expected \"{tag} ...\" from cityline, got \"{line}\" (exit {_process.ExitCode}; {Errors})");
        }
        return line;
    }
}
