/*
 * Plants leftover temporary files, writes Progress.json once through AtomicFile and checks which
 * leftovers that write removes.
 */
namespace Cityline.Tests.Reliability;

public sealed class AtomicFileSweepTests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void WriteAllText_DeletesTemporaryFilesOfDeadWriters_AndKeepsOthers()
    {
        string folder = Path.Combine(_host.DataFolderPath, "sweep");
        Directory.CreateDirectory(folder);
        // No system hands out the largest pid, so its writer is certainly gone.
        string dead = Path.Combine(folder, $".Progress.json.{int.MaxValue}.tmp");
        // Has "backup" where the pid would stand, so it cannot be tied to a dead writer and must
        // stay.
        string notAWriter = Path.Combine(folder, ".Progress.json.backup.tmp");
        // Its pid is just as dead, but it belongs to another target, which a write to
        // Progress.json must leave alone.
        string otherFile = Path.Combine(folder, $".Other.json.{int.MaxValue}.tmp");
        foreach (string file in new[] { dead, notAWriter, otherFile }) File.WriteAllText(file, "{ \"half\": ");

        AtomicFile.WriteAllText(Path.Combine(folder, "Progress.json"), "{}");

        Assert.False(File.Exists(dead));
        Assert.True(File.Exists(notAWriter));
        Assert.True(File.Exists(otherFile));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(folder, "Progress.json")));
    }
}
