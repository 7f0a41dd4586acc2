/*
 * Checks both SaveData constructors directly, with no host or file, by comparing the fields of a
 * new record with expected values.
 */
using Cityline.Game.Core;

namespace Cityline.Tests.Game.Core;

public sealed class SaveDataTests
{
    [Fact]
    public void FullConstructor_SetsEachFieldFromItsArgument()
    {
        var players = new[] { new PlayerSaveableAttributes() };

        // The numbers differ from one another, so arguments stored in the wrong field show up.
        // Named arguments also tie the test to the parameter names.
        var record = new SaveData(ads: true, level: 2, unlockedLevels_compaign: 3, unlockedLevels_mission: 4, players: players,
            coins: 5, firstTime: false, playerweapon: 6, unlockedlevels: 7, sound_: 0.8f, music_: 0.9f);

        Assert.Equal((true, 2, 3, 4, 5, false, 6, 7, 0.8f, 0.9f),
            (record.RemoveAds, record.Level, record.UnlockedLevels_Compaign, record.UnlockedLevels_Mission, record.Coins,
             record.FirstTime, record.PlayerWeapon, record.UnlockedLevels, record.Sound_, record.Music_));
        Assert.Same(players, record.Players);
        // These three have no constructor parameter and must keep their defaults.
        Assert.Equal(("", 0, Vector3.Zero), (record.hashOfSaveData, record.level, (Vector3)record.pos));
    }

    [Fact]
    public void DefaultConstructor_GivesDefaults()
    {
        var record = new SaveData();

        // The unlock counters and upper-case Level start at 1, but lower-case level starts at 0.
        Assert.Equal((1, 1, 1, 1, false, true, 0f, 0f, 0, "", 0, 1),
            (record.UnlockedLevels, record.UnlockedLevels_Compaign, record.UnlockedLevels_Mission, record.Level, record.RemoveAds,
             record.FirstTime, record.Sound_, record.Music_, record.Coins, record.hashOfSaveData, record.level, record.PlayerWeapon));
        // Empty, not null: Assert.Empty fails on null.
        Assert.Empty(record.Players);
        Assert.Equal(Vector3.Zero, (Vector3)record.pos);
    }
}
