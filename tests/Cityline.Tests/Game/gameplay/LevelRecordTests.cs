/*
 * Guards the starting state and nesting of the level data records. The theory creates each listed
 * type by reflection and looks at its public instance fields, so a new field is checked without
 * editing the test, while a new record type needs its own row. The other test builds a small
 * reward list and reads it back flattened.
 */
using System.Reflection;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Gameplay;

public sealed class LevelRecordTests
{
    [Theory]
    [InlineData(typeof(Level_Data))]
    [InlineData(typeof(Objectives_Info))]
    [InlineData(typeof(ItemSpawner))]
    [InlineData(typeof(Reward_Data))]
    [InlineData(typeof(Reward_Info))]
    [InlineData(typeof(GameOver))]
    [InlineData(typeof(Game_Dialogues))]
    [InlineData(typeof(SFX_Objects))]
    [InlineData(typeof(MeleeShooter_Controller))]
    [InlineData(typeof(Player_Attributes))]
    [InlineData(typeof(LevelsData))]
    [InlineData(typeof(LevelInfo))]
    public void NewRecord_HasEveryFieldZeroFalseOrEmpty(Type type)
    {
        object record = Activator.CreateInstance(type)!;

        Assert.True(type.IsDefined(typeof(SerializableAttribute), inherit: false));
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            object? value = field.GetValue(record);
            // A null, an empty string and an empty array pass, and a value type must equal its own
            // default, such as a boxed 0 for an int. A reference of another kind, for example an
            // empty list object, falls to the last arm and fails.
            bool empty = value switch
            {
                null => true,
                string text => text.Length == 0,
                Array array => array.Length == 0,
                _ => field.FieldType.IsValueType && value.Equals(Activator.CreateInstance(field.FieldType)),
            };
            Assert.True(empty, $"{type.Name}.{field.Name} starts as {value}");
        }
    }

    [Fact]
    public void LevelData_HoldsRewardListOfEntriesWithPayouts()
    {
        var level = new Level_Data
        {
            GiveReward = true,
            RewardLevels =
            [
                new Reward_Data { MinTime = 0, MaxTime = 60, RewardInfo = [new Reward_Info { RewardType = RewardTypes.Coins, RewardAmount = 100 }] },
                new Reward_Data
                {
                    RewardInfo =
                    [
                        new Reward_Info { RewardType = RewardTypes.Coins, RewardAmount = 50 },
                        new Reward_Info { RewardType = RewardTypes.Other, RewardAmount = 7 },
                    ],
                },
            ],
        };

        // Flattening keeps list order, so the first entry's 100 comes before the second entry's 50
        // and 7.
        var payouts = level.RewardLevels.SelectMany(entry => entry.RewardInfo).Select(p => (p.RewardType, p.RewardAmount));

        Assert.Equal([(RewardTypes.Coins, 100), (RewardTypes.Coins, 50), (RewardTypes.Other, 7)], payouts);
    }
}
