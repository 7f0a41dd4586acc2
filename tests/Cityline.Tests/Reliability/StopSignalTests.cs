using System.Runtime.InteropServices;
using System.Text.Json;

namespace Cityline.Tests.Reliability;

/// <summary>A desktop logging out (SIGTERM) or Ctrl+C in a terminal (SIGINT) ends a run as closing its window does.</summary>
public sealed class StopSignalTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("cityline-signal-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    public void HeadlessRun_WritesItsReportAndExitsZero_WhenAStopSignalArrives(int signal, string name)
    {
        // A background job of a non-interactive shell starts with SIGINT ignored, and its children keep ignoring it.
        if (!OperatingSystem.IsLinux() || InheritedIgnore(signal)) return;
        string log = Path.Combine(_folder, "run.log"), report = Path.Combine(_folder, "report.json");
        using var child = new CitylineProcess(["--headless", "--scene", "GamePlay", "--mode", "FreeRoam", "--autoplay", "freeroam",
            "--seconds", "3000", "--data-dir", Path.Combine(_folder, "data"), "--log", log, "--report", report]);
        WaitForLine(log, "Autoplay freeroam: drives");

        Assert.Equal(0, Kill(child.Id, signal));
        var (exit, _, err) = child.WaitForExit(60f);

        Assert.True(exit == 0, $"exit {exit}: {err}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("quit", json.RootElement.GetProperty("exitReason").GetString());
        Assert.True(json.RootElement.GetProperty("frames").GetProperty("count").GetInt32() > 0);
        Assert.Contains($"Stopping: {name} received", File.ReadAllText(log));
    }

    /// <summary>Waits, within a minute of real time, until the child has logged <paramref name="text"/>: its loop is running.</summary>
    static void WaitForLine(string log, string text)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!(File.Exists(log) && ReadShared(log).Contains(text, StringComparison.Ordinal)))
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"cityline did not log \"{text}\" within 60 s");
            Thread.Sleep(50);
        }
    }

    /// <summary>True when this process was started with <paramref name="signal"/> ignored, which a child it starts inherits.</summary>
    static bool InheritedIgnore(int signal)
    {
        string? line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (Convert.ToUInt64(line[7..].Trim(), 16) & (1UL << (signal - 1))) != 0;
    }

    static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int Kill(int pid, int signal);
}
