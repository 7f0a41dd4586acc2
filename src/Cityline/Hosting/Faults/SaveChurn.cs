using Cityline.Engine.Platform;
using Cityline.Game.Core;

namespace Cityline.Hosting.Faults;

/// <summary>
/// The hidden <c>--save-churn N</c> run, for crash tests: loads the save as the game's start does, then saves
/// it N times (0: until the process is killed), each time with one coin more and a bus list of another length.
/// </summary>
/// <remarks>
/// Prints "loaded COINS WARNINGS" after the load and "saved COINS" once each save has returned, so a process
/// that kills this one knows which saves were complete: the file must then hold the last one printed or the
/// one after it. A save that logs an error ends the run with status 3.
/// </remarks>
public static class SaveChurn
{
    const int LongestBusList = 7;

    public static int Run(int saves)
    {
        SaveData.Instance = new SaveData();
        DataHandler.LoadProgress();
        Console.Out.WriteLine($"loaded {SaveData.Instance.Coins} {Log.WarningCount}");
        for (int i = 0; saves == 0 || i < saves; i++)
        {
            var record = SaveData.Instance;
            record.Coins++;
            record.Players = BusList(record.Coins);
            DataHandler.SaveProgress();
            if (Log.ErrorCount > 0) return 3;
            Console.Out.WriteLine("saved " + record.Coins);
        }
        return 0;
    }

    static PlayerSaveableAttributes[] BusList(int coins)
    {
        var buses = new PlayerSaveableAttributes[coins % (LongestBusList + 1)];
        for (int i = 0; i < buses.Length; i++)
            buses[i] = new PlayerSaveableAttributes { Name = "Bus " + coins, rewardedVideoPrice = coins, Locked_ = i % 2 == 0 };
        return buses;
    }
}
