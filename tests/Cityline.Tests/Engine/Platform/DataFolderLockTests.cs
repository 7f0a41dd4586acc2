/*
 * Checks that DataFolderLock allows one holder per folder, first with holds taken inside the test
 * process and then with a real game process that is killed. A hold lasts until the object returned
 * by TryTake is disposed of or its process ends; the presence of the lock file means nothing by
 * itself. TryTake returns null and sets its out flag when someone else has the folder. The
 * executable is run both in process, through Program.Main, and as a separate process.
 */
namespace Cityline.Tests.Engine.Platform;

/// <summary>One running game per data folder: a second is told the folder is in use; a lock file left by a dead game blocks nobody.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("cityline-lock-").FullName;

    public DataFolderLockTests() => FreshGame.Reset();   // one case runs the executable, which starts on a fresh game

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TryTake_RefusesASecondHold_UntilTheFirstIsLetGo()
    {
        using (var first = DataFolderLock.TryTake(_folder, out bool firstInUse))
        {
            Assert.NotNull(first);
            Assert.False(firstInUse);

            Assert.Null(DataFolderLock.TryTake(_folder, out bool secondInUse));
            Assert.True(secondInUse);
        }

        // This succeeds only because the using block above has disposed of the first hold.
        using var again = DataFolderLock.TryTake(_folder, out bool againInUse);
        Assert.NotNull(again);
        Assert.False(againInUse);
    }

    [Fact]
    public void TryTake_IgnoresALockFileNobodyHolds()
    {
        // The file exists but no one has it open as a hold, so a check for mere existence would
        // wrongly refuse the folder.
        File.WriteAllText(Path.Combine(_folder, DataFolderLock.FileName), "left by a game that was killed");

        using var held = DataFolderLock.TryTake(_folder, out bool inUse);

        Assert.NotNull(held);
        Assert.False(inUse);
    }

    [Fact]
    public void SecondGame_OnAFolderInUse_SaysSoAndExits2_WithoutTouchingTheSave()
    {
        string save = Path.Combine(_folder, "SavedGame.json");
        File.WriteAllText(save, "the running game's progress");
        var error = new StringWriter();
        var stderr = Console.Error;
        int status;
        // The hold and Program.Main share one process here, so the lock has to refuse a second
        // taker within a process as well as between processes.
        using (DataFolderLock.TryTake(_folder, out _))
        {
            Console.SetError(error);
            // Console.Error belongs to the whole process, so it is put back even if Main throws;
            // otherwise later tests would write into this StringWriter.
            try { status = Program.Main(["--headless", "--seconds", "1", "--data-dir", _folder]); }
            finally { Console.SetError(stderr); }
        }

        Assert.Equal(2, status);
        Assert.Contains($"the data folder {_folder} is in use by another running Cityline", error.ToString());
        Assert.Equal("the running game's progress", File.ReadAllText(save));
        // With the hold gone, the same arguments now run to a normal end, so status 2 came from
        // the hold alone.
        Assert.Equal(0, Program.Main(["--headless", "--seconds", "1", "--data-dir", _folder]));
    }

    [Fact]
    public void AGameKilledWhileHoldingTheFolder_LeavesNoHoldBehind()
    {
        var start = new System.Diagnostics.ProcessStartInfo(DotnetHost) { UseShellExecute = false, RedirectStandardOutput = true };
        // An hour of play keeps the game from ending by itself before the test kills it.
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "cityline.dll"), "--headless", "--seconds", "3600", "--data-dir", _folder })
            start.ArgumentList.Add(arg);
        using var game = System.Diagnostics.Process.Start(start)!;
        try
        {
            // Waits for another process, not for game time: its first preferences are written after it took the hold
            // (probing the hold sooner could take it for a moment and turn the starting game away).
            string preferences = Path.Combine(_folder, Preferences.FileName);
            // The wait also ends when the game exits, so a failed start is reported by the next
            // assertion at once instead of after 60 seconds.
            Assert.True(System.Threading.SpinWait.SpinUntil(() => File.Exists(preferences) || game.HasExited, TimeSpan.FromSeconds(60)), "the game never started");
            Assert.False(game.HasExited, $"the game ended at once with status {(game.HasExited ? game.ExitCode : 0)}");
            Assert.True(HeldByAnother(), "the running game does not hold the folder");
        }
        finally
        {
            game.Kill();
            // Kill only asks for the end; the hold is sure to be released once the process is
            // gone, so the wait must come before the next TryTake.
            game.WaitForExit();
        }

        using var held = DataFolderLock.TryTake(_folder, out bool inUse);
        Assert.False(inUse);
        Assert.NotNull(held);
        Assert.True(File.Exists(Path.Combine(_folder, DataFolderLock.FileName)));
    }

    bool HeldByAnother()
    {
        // If the folder is free, the probe itself takes the hold and lets it go on return, so call
        // this only when a short hold can do no harm.
        using var probe = DataFolderLock.TryTake(_folder, out bool inUse);
        return inUse;
    }

    /// <summary>
    /// An unset or empty variable falls back to the "dotnet" found on the PATH.
    /// </summary>
    static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
