/*
 * Runs AtomicFile against real nodes on disk: a pipe, a folder and symbolic links. Each case gets
 * its own temporary folder, deleted with its contents afterwards. The tests check the result
 * through FileProbe without following links, so a link that was swapped for a plain file would
 * show, and they list the folders to catch leftover files.
 */
namespace Cityline.Tests.Engine.Platform;

/// <summary>The whole-file write refuses to replace what is not a regular file, and writes through a link to the file it leads to.</summary>
public sealed class AtomicFileTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("cityline-atomic-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    public void WriteAllText_RefusesToReplaceWhatIsNotARegularFile_AndLeavesItAsItIs(string kind)
    {
        // SpecialFiles.Fifo starts mkfifo, so on Windows both cases return here and pass without
        // checking anything.
        if (OperatingSystem.IsWindows()) return;
        string path = Path.Combine(_folder, "report.json");
        if (kind == "pipe") SpecialFiles.Fifo(path);
        else Directory.CreateDirectory(path);

        var e = Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "{}"));

        Assert.Contains("is not a regular file", e.Message);
        Assert.Equal(kind == "pipe" ? FileKind.Other : FileKind.Directory, FileProbe.KindOf(path, followLinks: false));
        // The listing holds only the original node, so the refused write may not leave a temporary
        // file behind either.
        Assert.Equal([path], Directory.GetFileSystemEntries(_folder));
    }

    [Fact]
    public void WriteAllText_ThroughALink_ReplacesTheFileItLeadsTo_AndKeepsTheLink()
    {
        string elsewhere = Directory.CreateDirectory(Path.Combine(_folder, "synced")).FullName;
        string target = Path.Combine(elsewhere, "SavedGame.json");
        File.WriteAllText(target, "old");
        string link = Path.Combine(_folder, "SavedGame.json");
        File.CreateSymbolicLink(link, target);

        AtomicFile.WriteAllText(link, "new");
        // A second write proves the link still works after the first; had the first replaced it
        // with a plain file, the target would still read "new".
        AtomicFile.WriteAllText(link, "newer");

        Assert.Equal(FileKind.SymbolicLink, FileProbe.KindOf(link, followLinks: false));
        Assert.Equal("newer", File.ReadAllText(target));
        Assert.Equal([target], Directory.GetFiles(elsewhere));   // the temporary file was made, and renamed, beside the target
        Assert.Equal([link], Directory.GetFiles(_folder));
    }

    [Fact]
    public void KeepAside_ThroughALink_MovesTheFileItLeadsTo()
    {
        string target = Path.Combine(Directory.CreateDirectory(Path.Combine(_folder, "synced")).FullName, "SavedGame.json");
        File.WriteAllText(target, "damaged");
        string link = Path.Combine(_folder, "SavedGame.json");
        File.CreateSymbolicLink(link, target);

        string kept = AtomicFile.KeepAside(link)!;

        // The damaged file is kept beside the target in "synced", not beside the link, so it is
        // renamed within its own folder.
        Assert.Equal(Path.GetDirectoryName(target), Path.GetDirectoryName(kept));
        Assert.Equal("damaged", File.ReadAllText(kept));
        Assert.False(File.Exists(target));
    }
}
