/*
 * Pins the public shape of the core types by reflection, comparing names, values and order with
 * literal strings. PublicShape turns a type into text for fields, enumerators and methods, while
 * the constants, the constructor and the class-level members are read here directly. A deliberate
 * change to one of these types has to be made in the matching string too.
 */
using System.Reflection;
using Cityline.Game.Core;

namespace Cityline.Tests.Game.Core;

/// <summary>Other parts of the game and the save files on players' disks rely on these names; a rename must fail here.</summary>
public sealed class CoreNamesTests
{
    /// <summary>
    /// The whole list is compared as one string, so adding, removing or moving a field fails as
    /// surely as renaming it. Case counts: SaveData has both Level and level, and they are separate
    /// fields.
    /// </summary>
    [Theory]
    [InlineData(typeof(SaveData), "UnlockedLevels,UnlockedLevels_Compaign,UnlockedLevels_Mission,Level,RemoveAds,FirstTime,Sound_,Music_,Coins,Players,hashOfSaveData,level,PlayerWeapon,pos")]
    [InlineData(typeof(PlayerSaveableAttributes), "Name,player_,price,rewardedVideoPrice,Locked_,Power,Damage,Range,braking")]
    [InlineData(typeof(SaveVector3), "x,y,z")]
    [InlineData(typeof(GameManager), "GameModeSelection,Initialized,CurrentLevel,CurrentPlayer,EnviormentNumber,GameStatus,Objectives,SessionAd,UnlockWeaponNoOnNotification,CurrentLevelCoins,totalEnemiesSpawned,totalEnemiesSpawned_war,CurrentWeapon,CurrentGun_Robot,CurrentGun_Car,CurrentGun_Helicopter")]
    [InlineData(typeof(GameConstants), "ResumedtimeScale")]
    public void Fields_KeepNamesAndOrder(Type type, string fields) => Assert.Equal(fields, PublicShape.Fields(type));

    /// <summary>
    /// The numbers are part of the check, so inserting an enumerator in the middle fails even when
    /// the names all survive, because the later values shift.
    /// </summary>
    [Theory]
    [InlineData(typeof(Mode), "FreeRoam=0,Career=1,Racing=2,StuntJump=3,EscapeThePolice=4,TimeChallenge=5,TimeBomb=6")]
    [InlineData(typeof(Scenes), "SplashScreen=0,MainMenu=1,PlayerSelection=2,LevelSelection=3,GamePlay=4,ModeSelection=5")]
    [InlineData(typeof(RaceStatus_), "NoStatus_=0,Win_=1,Loose_=2")]
    [InlineData(typeof(RewardTypes), "Coins=0,Other=1")]
    [InlineData(typeof(SessionLocation), "DEFAULT=0,MENUS=1,PLAYERSELECTION=2,GAMEPLAY=3")]
    public void Enumerations_KeepNamesAndValues(Type type, string enumerators) => Assert.Equal(enumerators, PublicShape.Enumerators(type));

    /// <summary>
    /// Only these signatures are required. Assert.Subset takes the larger set first, so the type
    /// may have further methods, and splitting at the semicolons makes their order irrelevant.
    /// </summary>
    [Theory]
    [InlineData(typeof(DataHandler), "private static String GetSavePath();static String HashGenerator(String saveContent);static SaveData SaveObjectCreator();static String SaveObjectJSON();static Void DeleteProgress();static Void LoadProgress();static Void SaveProgress()")]
    [InlineData(typeof(GameManager), "Void GameLoose(Int32 reasonIndex);Void PauseTimer();Void ResumeTimer();Void TaskComplete();Void UpdateInventory()")]
    public void Operations_KeepNamesAndArguments(Type type, string methods) =>
        Assert.Subset(PublicShape.Methods(type).Split(';').ToHashSet(), methods.Split(';').ToHashSet());

    [Fact]
    public void SingleInstances_KeepTheirClassLevelNames()
    {
        // GetField finds fields only and GetProperty properties only. Turning one into the other
        // makes the lookup return null, and the comparison with the expected type then fails.
        Assert.Equal(typeof(SaveData), typeof(SaveData).GetField("Instance", BindingFlags.Public | BindingFlags.Static)?.FieldType);
        Assert.Equal(typeof(GameManager), typeof(GameManager).GetProperty("Instance", BindingFlags.Public | BindingFlags.Static)?.PropertyType);
        Assert.Equal(typeof(int), typeof(GameManager).GetField("totalLevelsCount", BindingFlags.Public | BindingFlags.Static)?.FieldType);
    }

    [Fact]
    public void SaveDataFullConstructor_KeepsArgumentOrder()
    {
        // Single throws when a second constructor with parameters appears, so the check can't
        // silently pick the wrong one; the parameterless constructor is filtered out.
        var constructor = typeof(SaveData).GetConstructors().Single(c => c.GetParameters().Length > 0);

        // Neighbouring arguments share a type, such as the level counts or the two volumes.
        // Swapping them would still compile at the callers and put values in the wrong fields,
        // which is why the order is pinned by name.
        Assert.Equal("ads,level,unlockedLevels_compaign,unlockedLevels_mission,players,coins,firstTime,playerweapon,unlockedlevels,sound_,music_",
            string.Join(",", constructor.GetParameters().Select(p => p.Name)));
    }

    [Theory]
    [InlineData(typeof(GameConstants), "Splash=Splash,MainMenu=MainMenu,VehicleSelection=VehicleSelection,LevelSelection=LevelSelection,Gameplay=Gameplay,Music=Music,Sound=Sound,QualityLevel=QualityLevel,TotalCoins=TotalCoins,TotalLevels=TotalLevels,SelectedMode=SelectedMode,SelectedLevel=SelectedLevel,UnlockedLevels=UnlockedLevels,SelectedVehicle=SelectedVehicle")]
    [InlineData(typeof(PrefKeys), "ConsentShown=ConsentShown,Sound=Sound,Volume=Volume,Rated=Rated,TotalCoins=TotalCoins")]
    [InlineData(typeof(Tags), "Bus=Bus,Player=Player,RacerBus=RacerBus,GameController=GameController,Passenger=Passenger,Pedestrian=Pedestrian,Traffic=Traffic,Window=Window,Untagged=Untagged")]
    [InlineData(typeof(Layers), "Default=Default,Particle=Particle")]
    [InlineData(typeof(LevelOutcome), "Won=won,Lost=lost,Unfinished=unfinished,Loose=Loose")]
    public void StringConstants_KeepNamesAndValues(Type type, string constants)
    {
        // IsLiteral keeps const fields and drops static readonly ones. Reflection promises no
        // order for GetFields, so the metadata token, which follows declaration order, makes the
        // joined text stable.
        var actual = type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .OrderBy(f => f.MetadataToken)
            .Select(f => $"{f.Name}={f.GetRawConstantValue()}");
        Assert.Equal(constants, string.Join(",", actual));
    }
}
