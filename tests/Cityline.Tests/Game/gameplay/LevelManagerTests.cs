/*
 * Tests LevelManager: handing the bus over at stops, spawning the chosen model, the time-bomb
 * countdown and speed allowance, the radio and the sky. SpawnGarageBus builds a driving rig and
 * asks the manager for one bus, while TimeBombManager leaves the spawning to the manager's own
 * start. TimeBombUnderWay runs on to the end of the countdown, and DriveFor then forces the bus's
 * speed. Fields set on a manager must be in place before the step that starts it.
 */
using Cityline.Engine.Physics;
using Cityline.Engine.Vehicles;
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Gameplay;

public sealed class LevelManagerTests : IDisposable
{
    readonly TestHost _host = new(frameSeconds: 0.02f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void BusStatus_TrueHandsTheBusToAStop_AndFalseGivesItBack()
    {
        var (manager, bus) = SpawnGarageBus(1);
        var car = bus.GetComponent<CarController>()!;
        var doors = bus.GetComponent<Bus>()!.anim_Bus_!;
        var cinematic = bus.GetComponent<Bus>()!.cinematicsCam_!;

        // At a stop the player loses the bus completely: control and engine go off, the body
        // becomes kinematic so physics cannot move it, and the cut-scene camera replaces the
        // driving one.
        manager.Bus_Status_(true);
        Assert.Equal((true, false), (doors.GetBool("DoorOpen"), doors.GetBool("DoorClose")));
        Assert.Equal((false, false, false), (car.CanControl, car.EngineRunning, manager.Drive_camera_!.GameObject.ActiveSelf));
        Assert.Equal((false, true, true), (manager.driveControllerUI!.ActiveSelf, cinematic.ActiveSelf, car.Rigidbody.IsKinematic));

        // Giving the bus back reverses each of these and leaves the engine running, although this
        // test never pressed the start button.
        manager.Bus_Status_(false);
        Assert.Equal((false, true), (doors.GetBool("DoorOpen"), doors.GetBool("DoorClose")));
        Assert.Equal((true, true, true), (car.CanControl, car.EngineRunning, manager.Drive_camera_.GameObject.ActiveSelf));
        Assert.Equal((true, false, false), (manager.driveControllerUI.ActiveSelf, cinematic.ActiveSelf, car.Rigidbody.IsKinematic));
        Assert.Equal(["StatusCalled : True", "StatusCalled : False"], _host.Logs.Infos.Where(l => l.StartsWith("StatusCalled")));
    }

    [Fact]
    public void SpawnBus_MakesTheChosenModelThePlayersBus_WithItsEngineOffUntilTheStartButton()
    {
        var (manager, bus) = SpawnGarageBus(3);
        var car = bus.GetComponent<CarController>()!;

        Assert.Equal(BusDesigns.All[3].Name, bus.GetComponent<BusModel>()!.DisplayName);
        // The manager, the vehicle scene, the driving camera and the game controller must all
        // refer to the same spawned bus, or input and view would go to different vehicles.
        Assert.Same(car, VehicleSceneManager.Instance!.ActivePlayerVehicle);
        Assert.Same(car, manager.Drive_camera_!.TargetVehicle);
        Assert.Same(bus, manager.controller_!.PlayerMain);
        Assert.False(car.EngineRunning);
        Assert.False(manager.Drive_canvas_Controls_!.ActiveSelf);

        manager.ActivateControls_();
        Assert.True(car.EngineRunning);
        Assert.True(manager.Drive_canvas_Controls_.ActiveSelf);
    }

    [Fact]
    public void SpawnBus_WithNoModelForTheChosenBus_ReportsALevelDataError()
    {
        BusTemplates.Register();
        // No template is registered for 42, so the lookup fails. The error must name the missing
        // path and the player's bus must stay null.
        GameManager.Instance.CurrentPlayer = 42;
        var manager = _host.Spawn<LevelManager>("Level Manager");
        _host.Step();

        manager.Spawn_Bus_(new GameObject("Start").Transform);

        Assert.Null(manager.player_Bus_);
        Assert.Contains(_host.Logs.Errors, e => e.Contains("Buses/Bus_42"));
    }

    [Fact]
    public void TimeBomb_CountsDown3210_ThenShowsTheTimePanel_AndBlowsUpAStandingBusOnceItsAllowanceIsSpent()
    {
        var manager = TimeBombManager();
        manager.CountNumbers_pnl_ = new GameObject("Countdown");
        manager.CountNumbers_ = [new GameObject("0"), new GameObject("1"), new GameObject("2"), new GameObject("3")];
        manager.Time_pnl_ = new GameObject("Time");
        manager.Time_pnl_.SetActive(false);
        // A short allowance, so the standing bus uses it up soon after the countdown.
        manager.speedCounter_ = 2f;

        // Each figure stays for two seconds and is checked 0.1 s after its change. CountNumbers_
        // is indexed by the figure itself, so entry 3 is the first to show.
        foreach (var (at, figure) in new[] { (0.1f, 3), (2.1f, 2), (4.1f, 1), (6.1f, 0) })
        {
            _host.RunUntil(() => GameTime.Time >= at, 10f);
            for (int k = 0; k < 4; k++) Assert.Equal(k == figure, manager.CountNumbers_[k].ActiveSelf);
            Assert.True(manager.CountNumbers_pnl_.ActiveSelf);
            Assert.False(manager.LevelLost_);   // the bomb does not count during the countdown
        }
        _host.RunUntil(() => GameTime.Time >= 8.1f, 10f);
        Assert.Equal((false, true), (manager.CountNumbers_pnl_.ActiveSelf, manager.Time_pnl_.ActiveSelf));
        Assert.True(manager.player_Bus_!.GetComponent<Bus>()!.SpeedBomb_!.ActiveSelf);

        _host.RunUntil(() => GameTime.Time >= 9.5f, 10f);
        // The loss comes in two stages: the allowance is spent and LevelLost_ is set by 9.5 s, but
        // the game status changes only with the blast, at about 11 s.
        Assert.True(manager.LevelLost_);
        Assert.Null(GameManager.Instance.GameStatus);
        _host.RunUntil(() => GameManager.Instance.GameStatus == LevelOutcome.Loose, 5f, "the blast to lose the level");
        Assert.InRange(GameTime.Time, 10.9f, 11.3f);
        var bus = manager.player_Bus_.GetComponent<Bus>()!;
        Assert.True(bus.cinematicsCam_!.ActiveSelf);   // the wreck is seen from the cut-scene camera
        Assert.False(manager.Drive_camera_!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TimeBomb_ShowsOneSpeed_TheDashboardsSpeedometerMakesWayForTheBombsPanel()
    {
        var manager = TimeBombManager();
        var speedometer = manager.dashboard_inputs_!.SpeedFace!;
        manager.Time_pnl_ = new GameObject("Time");
        manager.Time_pnl_.SetActive(false);
        _host.RunFor(1f);
        Assert.True(speedometer.ActiveSelf);   // the countdown: the dashboard is the only speed shown

        _host.RunUntil(() => manager.Time_pnl_.ActiveSelf, 10f, "the end of the countdown");
        // The speedometer gets one more frame after the panel appears in which to hide itself.
        _host.Step();

        Assert.False(speedometer.ActiveSelf);
    }

    [Fact]
    public void TimeBomb_Allowance_RefillsByTheTimeSpentAbove50_NotAtOnce()
    {
        var (manager, car) = TimeBombUnderWay(allowance: 10f);
        _host.RunFor(3f);
        float spent = manager.speedCounter_;
        // The bus has stood for 3 s of its 10, with 0.1 s of tolerance for where the frames fall.
        Assert.InRange(spent, 6.9f, 7.1f);

        // 20 m/s is 72 km/h, above the limit of 50, so one frame must give back exactly its own
        // length, 0.02 s, and not the full allowance.
        DriveFor(car, frames: 1, metresPerSecond: 20f);
        Assert.Equal(spent + _host.FrameSeconds, manager.speedCounter_, 4);

        DriveFor(car, frames: 50, metresPerSecond: 20f);
        Assert.Equal(spent + 51 * _host.FrameSeconds, manager.speedCounter_, 3);

        // These 5 s on top of the 1.02 s before would bring about 7 s to 13, so the value must
        // stop at the allowance of 10.
        DriveFor(car, frames: 250, metresPerSecond: 20f);
        Assert.Equal(10f, manager.speedCounter_);   // never beyond the level's allowance
    }

    [Theory]
    [InlineData(25f)]
    [InlineData(-25f)]   // backing away at 90 km/h is as fast as driving on
    public void TimeBomb_ReadsHowFastTheBusGoes_ForwardOrInReverse(float metresPerSecond)
    {
        var (manager, car) = TimeBombUnderWay(allowance: 10f);
        manager.speed_txt_ = new GameObject("Speed").AddComponent<Cityline.Engine.UI.Text>();
        _host.RunFor(3f);
        float spent = manager.speedCounter_;

        // One second of driving must give back one second, in reverse as well. A signed speed
        // would read -90 and keep the allowance falling.
        DriveFor(car, frames: 50, metresPerSecond);

        Assert.Equal(spent + 50 * _host.FrameSeconds, manager.speedCounter_, 3);
        // 25 m/s is 90 km/h; the range leaves room for what the physics step takes off after the
        // velocity is set.
        Assert.InRange(car.Speed, 81f, 90.1f);
        Assert.InRange(float.Parse(manager.speed_txt_.Value, System.Globalization.CultureInfo.InvariantCulture), 81f, 90.1f);
        Assert.Equal(new Cityline.Engine.UI.UiColor(0, 255, 0, 255), manager.speed_txt_.Color);
    }

    [Fact]
    public void TimeBomb_SurvivalTimeOver_CompletesTheObjective_AndTheWatchStopsSoTheBusNeverBlows()
    {
        var manager = TimeBombManager();
        // The survival time ends at 3 s, while the countdown is still running, and the allowance
        // of 1 s would be spent soon after the countdown if the watch went on.
        manager.speed_WinTimmer_ = 3f;
        manager.speedCounter_ = 1f;
        new GameObject("Survive").AddComponent<SurvivalGoal>();
        // One open objective, which the survival goal must bring down to 0 when the time is over.
        GameManager.Instance.Objectives = 1;

        _host.RunFor(3.1f);
        Assert.True(manager.LevelWon_);
        Assert.Equal(0, GameManager.Instance.Objectives);
        // Runs to about 15 s, well past the time at which an unwatched bus would have blown up.
        _host.RunFor(12f);

        Assert.False(manager.LevelLost_);
        Assert.Null(GameManager.Instance.GameStatus);
        Assert.False(manager.player_Bus_!.GetComponent<Bus>()!.triggerExplosion);
        Assert.True(manager.player_Bus_.GetComponent<Bus>()!.winConfetti_!.ActiveSelf);
    }

    [Fact]
    public void Radio_StartsWithTheEngine_AndWithoutAnAdvertReady_OnlyShowsTheNoticeForTwoSeconds()
    {
        var manager = _host.Spawn<LevelManager>("Level Manager");
        manager.audioSource = manager.GameObject.AddComponent<Cityline.Engine.Audio.AudioSource>();
        manager.audioSource.PlayOnAwake = false;
        manager.songs = [Clip("Song A"), Clip("Song B"), Clip("Song C")];
        manager.radioTune = Clip("Tune");
        manager.radioIcons = [Icon(), Icon(), Icon()];
        manager.errorNoAds_pnl_ = new GameObject("No Ads");
        manager.errorNoAds_pnl_.SetActive(false);
        _host.Step();
        Assert.False(manager.errorNoAds_pnl_.ActiveSelf);

        manager.ActivateControls_();
        Assert.Equal(("Song A", true), (manager.audioSource.Clip!.Name, manager.audioSource.IsPlaying));
        Assert.Equal([true, false, false], manager.radioIcons.Select(i => i.GameObject.ActiveSelf));

        // With no advert ready, the next button must leave the song as it is and only show the
        // notice. The checks at 1.9 s and 2.1 s bracket its two seconds.
        manager.OnNextButtonClicked();
        Assert.True(manager.errorNoAds_pnl_.ActiveSelf);
        _host.RunFor(1.9f);
        Assert.True(manager.errorNoAds_pnl_.ActiveSelf);
        _host.RunFor(0.2f);
        Assert.False(manager.errorNoAds_pnl_.ActiveSelf);
        Assert.Equal((0, "Song A"), (manager.CurrentSongIndex, manager.audioSource.Clip!.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sky_TheSceneOpensOnItsOwnSky_WithoutAskingForAnAdvertOrChangingTheSong(bool night)
    {
        var manager = _host.Spawn<LevelManager>("Level Manager");
        // Chosen before the first step, because the manager sets up its sky when it starts.
        manager.StartsAtNight = night;
        manager.audioSource = manager.GameObject.AddComponent<Cityline.Engine.Audio.AudioSource>();
        manager.songs = [Clip("Song A"), Clip("Song B")];
        manager.radioTune = Clip("Tune");
        manager.errorNoAds_pnl_ = new GameObject("No Ads");
        manager.errorNoAds_pnl_.SetActive(false);
        manager.Rain_Prefabs_ = new GameObject("Rain");
        manager.DaySkyBox_btn_ = new GameObject("Day Button");
        manager.NightSkyBox_btn_ = new GameObject("Night Button");
        _host.Step();
        _host.RunFor(3f);

        Assert.False(manager.errorNoAds_pnl_.ActiveSelf);
        // The button shown is the one for the other sky: by night it rains and the day button is
        // offered, by day the night button.
        Assert.Equal((night, night, !night), (manager.Rain_Prefabs_.ActiveSelf, manager.DaySkyBox_btn_.ActiveSelf, manager.NightSkyBox_btn_.ActiveSelf));
        Assert.Equal(0, manager.CurrentSongIndex);
    }

    static Cityline.Engine.Audio.AudioClip Clip(string name) => new(name, new float[4410], 1, 44100);

    static Cityline.Engine.UI.Image Icon() => new GameObject("Icon").AddComponent<Cityline.Engine.UI.Image>();

    (LevelManager Manager, GameObject Bus) SpawnGarageBus(int index)
    {
        BusTemplates.Register();
        GameManager.Instance.CurrentPlayer = index;
        Ground(Vector3.Zero);
        var rig = DrivingRig.Build();
        var manager = new GameObject("Level Manager").AddComponent<LevelManager>();
        manager.controller_ = new GameObject("GameController").AddComponent<GameController>();
        // The controller serves only as a place to record the player's bus; inactive, it does not
        // try to run a level without data.
        manager.controller_.GameObject.SetActive(false);
        manager.Drive_camera_ = rig.ActivePlayerCamera;
        manager.Drive_canvas_Controls_ = rig.ActivePlayerCanvas!.GameObject;
        // The controls canvas and the driving UI are the same object here, so hiding either one
        // hides both.
        manager.driveControllerUI = rig.ActivePlayerCanvas.GameObject;
        // The manager starts in this step, before it is asked for a bus; the three steps after the
        // spawn let the new bus start and settle on the ground.
        _host.Step();
        manager.Spawn_Bus_(new GameObject("Start").Transform);
        _host.Step(3);
        return (manager, manager.player_Bus_!);
    }

    /// <summary>A time-bomb level manager with the driving rig's camera and one bus start at the origin, not yet started.</summary>
    LevelManager TimeBombManager()
    {
        BusTemplates.Register();
        GameManager.Instance.GameModeSelection = Mode.TimeBomb;
        GameInitializationForTests();
        var rig = DrivingRig.Build();
        var manager = new GameObject("Level Manager").AddComponent<LevelManager>();
        manager.Drive_camera_ = rig.ActivePlayerCamera;
        manager.dashboard_inputs_ = rig.ActivePlayerDashboard;
        // Ground returns the start point and not the slab, so the manager gets the position at
        // which to put the bus.
        manager.Bus_Spawn_point_ = [Ground(Vector3.Zero)];
        return manager;
    }

    /// <summary>A time-bomb level whose countdown is over: the bus stands and the allowance of <paramref name="allowance"/> seconds starts to run.</summary>
    (LevelManager Manager, CarController Car) TimeBombUnderWay(float allowance)
    {
        var manager = TimeBombManager();
        manager.Time_pnl_ = new GameObject("Time");
        manager.Time_pnl_.SetActive(false);
        manager.speedCounter_ = allowance;
        // Waits for the time panel instead of a fixed time, so the allowance has only just begun
        // to run when the caller gets the bus.
        _host.RunUntil(() => manager.Time_pnl_.ActiveSelf, 10f, "the end of the countdown");
        return (manager, manager.player_Bus_!.GetComponent<CarController>()!);
    }

    /// <summary>Keeps the bus moving along its own axis at <paramref name="metresPerSecond"/> (negative: backwards) for <paramref name="frames"/> frames.</summary>
    void DriveFor(CarController car, int frames, float metresPerSecond)
    {
        for (int i = 0; i < frames; i++)
        {
            // Set again before each step, so drag and braking can slow the bus for one frame at
            // most.
            car.Rigidbody.Velocity = car.Transform.Forward * metresPerSecond;
            _host.Step();
        }
    }

    static void GameInitializationForTests() => Cityline.Game.Shell.GameInitialization.InitializeGame();

    /// <summary>A flat slab to stand on, with a start point on it.</summary>
    static GameObject Ground(Vector3 at)
    {
        var slab = new GameObject("Ground");
        var box = slab.AddComponent<BoxCollider>();
        box.Size = new Vector3(200f, 1f, 200f);
        // Centred half a metre down with a height of 1 m, the slab has its top at y = 0, level
        // with a start point at the origin.
        box.Center = new Vector3(0f, -0.5f, 0f);
        var start = new GameObject("Start Point");
        start.Transform.Position = at;
        return start;
    }
}
