/*
 * Provokes storage failures in the test's own data folder and checks what the player sees and what
 * is logged. Reads fail through StoredFile.ReadFault; writes fail because a folder is put where
 * the file belongs. Each test initialises the game, gets the notice from StorageNotice.Ensure and
 * steps the host, since the notice shows a failure only as frames run. Retries and the notice's
 * disappearance are also driven by the host's clock, so the tests run it for chosen spans.
 */
using Cityline.Game.Core;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

/// <summary>The player is told once, on screen, when progress is not being saved.</summary>
public sealed class StorageNoticeTests : IDisposable
{
    readonly ShellGame _game = new();

    public void Dispose()
    {
        // The screen size is static and the scale test changes it, so it is put back for whichever
        // test runs next.
        Screen.Width = 1280;
        Screen.Height = 720;
        _game.Dispose();
    }

    [Fact]
    public void UnreadableSave_IsToldOnce_ThenTheNoticeGoes_AndLaterFailuresDoNotRepeatIt()
    {
        // The file holds valid JSON, so it is the injected read fault that makes the save
        // unreadable, not its syntax.
        File.WriteAllText(Path.Combine(_game.Host.DataFolderPath, "SavedGame.json"), "{}");
        StoredFile.ReadFault = _ => throw new IOException("Input/output error");

        GameInitialization.InitializeGame();
        var notice = StorageNotice.Ensure();
        _game.Host.Step();

        Assert.Equal(DataHandler.UnreadNotice, notice.Shown);
        Assert.Single(_game.Host.Logs.Infos, i => i.StartsWith("Storage notice shown"));
        // Runs just past the display time, so the notice must have cleared itself.
        _game.Host.RunFor(notice.ShowSeconds + 0.1f);
        Assert.Null(notice.Shown);

        // A folder at the preferences path makes the next preference write fail. This second
        // failure concerns another file, yet it must not bring the notice back.
        Directory.CreateDirectory(Preferences.FilePath);
        Preferences.SetInt("Rated", 1);
        _game.Host.RunFor(2f);

        Assert.Null(notice.Shown);
        Assert.Single(_game.Host.Logs.Infos, i => i.StartsWith("Storage notice shown"));
        Assert.Same(notice, StorageNotice.Ensure());
    }

    [Fact]
    public void SaveThatCannotBeWritten_IsToldOnScreen()
    {
        GameInitialization.InitializeGame();
        var notice = StorageNotice.Ensure();
        _game.Host.Step();
        // With healthy storage nothing is shown, which ties the notice below to the refused write.
        Assert.Null(notice.Shown);

        string save = Path.Combine(_game.Host.DataFolderPath, "SavedGame.json");
        // The file has to go first, because a directory cannot be created where a file of that
        // name exists.
        File.Delete(save);
        Directory.CreateDirectory(save);   // a folder where the save should be: the write is refused
        DataHandler.SaveProgress();
        _game.Host.Step();

        Assert.Equal(StorageHealth.CannotSaveNotice, notice.Shown);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheNotice_StaysInsideTheWindow_AtTheLargestInterfaceScale(int width, int height)
    {
        // Size and scale are set before the notice is created, so it is laid out under them from
        // the start.
        Screen.Width = width;
        Screen.Height = height;
        Cityline.Engine.UI.Canvas.UserScale = Cityline.Engine.UI.Canvas.MaxUserScale;
        GameInitialization.InitializeGame();
        var notice = StorageNotice.Ensure();
        _game.Host.Step();
        string save = Path.Combine(_game.Host.DataFolderPath, "SavedGame.json");
        File.Delete(save);
        Directory.CreateDirectory(save);
        DataHandler.SaveProgress();
        _game.Host.Step(2);

        var panel = notice.GetComponentInChildren<Cityline.Engine.UI.Image>()!.RectTransform.ScreenRect;
        Assert.NotNull(notice.Shown);
        Assert.True(panel.X >= 0f && panel.Right <= width && panel.Y >= 0f, $"{panel} in {width}x{height}");
    }

    [Fact]
    public void FailedSave_IsTriedAgainWithGrowingWaits_AndLandsOnceTheDiskTakesIt()
    {
        GameInitialization.InitializeGame();
        StorageNotice.Ensure();
        string save = Path.Combine(_game.Host.DataFolderPath, "SavedGame.json");
        File.Delete(save);
        Directory.CreateDirectory(save);
        SaveData.Instance.Coins = 750;
        DataHandler.SaveProgress();
        // Read after the first failed save, so the difference below counts retries only.
        int failures = StorageHealth.Errors;

        _game.Host.RunFor(2.5f);
        Assert.Equal(1, StorageHealth.Errors - failures);   // one retry after 1 s; the next waits until 3 s

        Directory.Delete(save);
        // Brings the total to 3.5 s, past the retry due at 3 s, which now finds the path free and
        // writes the save.
        _game.Host.RunFor(1f);

        Assert.Contains("\"Coins\": 750", File.ReadAllText(save));
        // Two attempts failed, the save itself and the retry at 1 s, but only the first may log
        // this error.
        Assert.Single(_game.Host.Logs.Errors, e => e.StartsWith("Progress could not be saved"));
        Assert.Contains(_game.Host.Logs.Infos, i => i.StartsWith("Progress: storage works again"));
    }
}
