using System.Diagnostics;

namespace Cityline.Tests.Engine.Platform;

/// <summary>Nodes a player's disk can hold in place of a file: named pipes, and links.</summary>
static class SpecialFiles
{
    /// <summary>Makes a named pipe at <paramref name="path"/> (Linux and macOS; the tests that need one return early on Windows).</summary>
    public static void Fifo(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
