/*
 * Guards the public field and method names of the gameplay types by comparing the listings
 * PublicShape makes with lists written out by hand. The two tests differ in strictness: fields
 * have to match the list exactly and in order, while methods only have to be present. A deliberate
 * change to one of these types therefore needs the matching row edited in the same step. The names
 * are compared as plain text, so spelling, case and trailing underscores all count.
 */
using Cityline.Game.Gameplay;
using Cityline.Tests.Game.Core;

namespace Cityline.Tests.Game.Gameplay;

/// <summary>The game controller, the level files and the combat kit rely on these names; a rename must fail here.</summary>
public sealed class GameplayNamesTests
{
    /// <summary>
    /// Each row holds a type and its fields joined by commas without spaces. The comparison is one
    /// string equality, so adding, removing, reordering or renaming a listed field fails the row.
    /// For example, swapping the two fields of Objectives_Info gives "Instruction,FinishPoint",
    /// which is not equal to "FinishPoint,Instruction".
    /// </summary>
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
    [InlineData(typeof(GameController), "mainMenuScene,NextScene,Game_Elements,SFX_Elements,allWeapons,warMode_SP,PlayableLevels,Levels,ReasonBased,States,GameWinDelay,GameLooseDelay,SequenceID,levelFail_totalCoins,levelComplete_totalCoins,pause_totalCoin,levelFailCoins,levelCompleteCoins,pauseCoins,revive,giveCoins,async,PlayerMain,AudioSource_Parent,FX_AudioSource,minutes,seconds,time,reward,TimePerct,currentLevel,currentPlayer,FinishCount,isTimerEnabled,FpsMode,Rewardamount,LastSelectedPoint,TimerPaused,EnemySpawnerBox,bar,StartLevel,startest_,ObjectivesLeft,LevelTime,scenesLoading,totalSceneProgress")]
    [InlineData(typeof(LevelManager), "controller_,route_,busStopPoint_prefabs_,passengers_,passengers_In_Bus_,passengersOnStation_,Drive_camera_,camera_minimap_,player_Bus_,enemy_Bus_,driveControllerUI,Bus_,Bus_Spawn_point_,dashboard_inputs_,passengers,Stations,PoliceCar_,PoliceCar_spawn_point_,PlayerBus_spawn_point_,EnemyBus_,EnemyBus_spawn_point_,CountNumbers_pnl_,CountNumbers_,CheckPoints_paths_,EnemyBus_Race_tracks_,racestatus_,timeToRide_,Time_pnl_,speedCounter_,speed_WinTimmer_,speed_txt_,LevelWon_,LevelLost_,Tracks_,Testing,Testing_GameModeSelection,IntroScene_,Drive_canvas_Controls_,Drive_Engine_Start_Btn_,Helper_pnl_,Helper_txt_,daySkybox,nightSkybox,DaySkyBox_btn_,NightSkyBox_btn_,DaySkyBox_DLight_,NightSkyBox_DLight_,Rain_Prefabs_,audioSource,radioTune,songs,radioIcons,errorNoAds_pnl_")]
    [InlineData(typeof(Bus), "BusDriver_,cinematicsCam_,Player_Parent_,RidePath_,UnridePath_,SpeedBomb_,anim_Bus_,BusGate_AS_,BusGate_Open_Clip_,BusGate_Closed_Clip_,Bus_Engine_Start_,explosionPrefab,blastRadius,triggerExplosion,winConfetti_,UnridePoint_")]
    public void Fields_KeepNamesAndOrder(Type type, string fields) => Assert.Equal(fields, PublicShape.Fields(type));

    /// <summary>
    /// Each row lists signatures separated by semicolons, written with runtime type names such as
    /// Void, Int32 and Boolean. Return type, parameter types and parameter names are part of the
    /// text: renaming status_ in Bus_Status_ would fail just as renaming the method would.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameController), "Void Init();Void OnLevelCheck(Int32 reasonIndex);Void ShowInstruction();Void PauseGame();Void ResumeGame();Void RetryLevel();Void NextLevel();Void BackToLevelScreen();Void MainMenu();Void GameLoad();Void LevelFailAward();Void EnableAudio();Void OnDead();Void FuncDoubleCoins();Void onInterstitialAdShown();Void onVideoAdShown();IEnumerator GetSceneLoadProgress();Void GameTimer();Void UpdateLevel()")]
    [InlineData(typeof(LevelManager), "Void Spawn_Bus_(Transform transform_);Void Bus_Status_(Boolean status_);Void ActivateBusStatus_(Boolean status_);Void ActivateControls_();Void Career_();Void Spawn_StuntProps();Void Spawn_TimeChallenge();Void Spawn_Passengers();Void SpawnParkPoint_();Void SpecialJourney_();Void PlayCurrentSong();Void ActivateCurrentIcon();Void OnNextButtonClicked();Void OnPrevButtonClicked();Void ChangeToDaySkybox();Void ChangeToNightSkybox();IEnumerator NoAdsNotifi_()")]
    [InlineData(typeof(Bus), "Void InitializeBus_();Void InitializeBomb_();Void ActivateSpeedBomb_();Void Activate_Open_Door_();Void Activate_Close_Door_();Void BlastCar_();Void WinConfette_()")]
    public void Operations_KeepTheirNames(Type type, string operations)
    {
        // Semicolons work as separators because they do not occur inside a signature, and the
        // expected list is cut the same way.
        var methods = PublicShape.Methods(type).Split(';');
        // This looks for a whole array element, not a substring, so an expected "Void Init()" is
        // not satisfied by a longer name that contains it. Order is free and extra methods on the
        // type are accepted.
        foreach (string operation in operations.Split(';')) Assert.Contains(operation, methods);
    }
}
