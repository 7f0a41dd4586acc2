using Cityline.Game.Gameplay;
using Cityline.Tests.Game.Core;

namespace Cityline.Tests.Game.Gameplay;

/// <summary>The game controller, the level files and the combat kit rely on these names; a rename must fail here.</summary>
public sealed class GameplayNamesTests
{
    [Theory]
    [InlineData(typeof(Level_Data), "LevelObject,playerSpawnPoint,Items,EnemySpawnPoints_,Objectives,isTimeBased,Minutes,Seconds,GiveReward,coinsReward,coinsBonus,RewardLevels")]
    [InlineData(typeof(Objectives_Info), "FinishPoint,Instruction")]
    [InlineData(typeof(ItemSpawner), "Item,SpawnPoint")]
    [InlineData(typeof(Reward_Data), "MinTime,MaxTime,RewardInfo")]
    [InlineData(typeof(Reward_Info), "RewardType,RewardAmount")]
    [InlineData(typeof(GameOver), "Icon,Reason")]
    [InlineData(typeof(Game_Dialogues), "LevelComplete,FinalComplete,LevelFailed,ReasonObject,GameOverLogo,GameOverText,GameExit,PauseMenu,HelpScreen,LoadingScreen,Timer,Timer_txt,InstructionText")]
    [InlineData(typeof(SFX_Objects), "BGMusicLoops,LevelCompleteSFX,LevelFailedSFX,CountDown")]
    [InlineData(typeof(MeleeShooter_Controller), "melee_Pnl,meleeController_Btn,shooter_Pnl,shooterController_Btn,specialAttackBtn_")]
    [InlineData(typeof(Player_Attributes), "PlayerObject,PlayerControls")]
    [InlineData(typeof(LevelsData), "Level")]
    [InlineData(typeof(LevelInfo), "playerPos,levelTime,ObjectiveText")]
    [InlineData(typeof(GameController), "TimerPaused,PlayerMain")]
    public void Fields_KeepNamesAndOrder(Type type, string fields) => Assert.Equal(fields, PublicShape.Fields(type));

    [Fact]
    public void GameController_KeepsLevelCheck() =>
        Assert.Contains("Void OnLevelCheck(Int32 reasonIndex)", PublicShape.Methods(typeof(GameController)).Split(';'));
}
