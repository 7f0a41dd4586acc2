using System.Collections;
using Cityline.Engine.Physics;
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Game.Core;

namespace Cityline.Game.Gameplay;

/// <summary>The modes' own set-ups — race, police escape, time bomb — with their countdowns, and the watches that decide them.</summary>
public sealed partial class LevelManager
{
    /// <summary>The own set-up of the modes that bring their own bus (<see cref="ModeTraits.BringsOwnBus"/>); the others get theirs from the level's route or start.</summary>
    void CheckMode()
    {
        switch (GameManager.Instance.GameModeSelection)
        {
            case Mode.Racing: Racing_(); break;
            case Mode.EscapeThePolice: Spawn_PoliceWarden(); break;
            case Mode.TimeBomb: Time_Bomb_(); break;
        }
    }

    /// <summary>The rival takes its corners like a bus driven hard, in m/s² sideways and braking.</summary>
    const float RivalCornerGrip = 3f, RivalCornerBraking = 2.5f;

    void Racing_()
    {
        if (!HasEntries(PlayerBus_spawn_point_, nameof(PlayerBus_spawn_point_)) || !HasEntries(EnemyBus_, nameof(EnemyBus_))) return;
        int a = GameRandom.Range(0, PlayerBus_spawn_point_.Length);
        int b = GameRandom.Range(0, EnemyBus_.Length);
        if (a < EnemyBus_spawn_point_.Length)
        {
            var start = EnemyBus_spawn_point_[a].Transform;
            enemy_Bus_ = Instantiate(EnemyBus_[b], start.Position, start.Rotation);
            MakeRival(enemy_Bus_);
            var ai = enemy_Bus_.GetComponent<AiCarController>() ?? enemy_Bus_.AddComponent<AiCarController>();
            if (a < EnemyBus_Race_tracks_.Length) ai.WaypointContainer = EnemyBus_Race_tracks_[a];
            if (RivalKmh is { } pace) ai.TargetSpeedKmh = pace;
            (ai.CornerGrip, ai.CornerBraking) = (RivalCornerGrip, RivalCornerBraking);
            ai.RoadAhead = RivalSight.TrafficAhead;
            ai.Enabled = false;   // the rival waits for the countdown
            RivalSpawned?.Invoke(enemy_Bus_);
        }
        else Log.Error("Level data: no rival start for race track " + a + ".");
        Spawn_Bus_(PlayerBus_spawn_point_[a].Transform);
        // Never shoves the player: it passes out on the other half of the road, or waits behind.
        if (enemy_Bus_?.GetComponent<AiCarController>() is { } rival) rival.GiveWayTo = player_Bus_?.Transform;
        foreach (var path in CheckPoints_paths_) path?.SetActive(false);
        if (a < CheckPoints_paths_.Length) CheckPoints_paths_[a]?.SetActive(true);
        CountNumbers_pnl_?.SetActive(true);
        StartCoroutine(RaceCounter_());
    }

    /// <summary>Both buses wait on the start line through the countdown and set off together at "GO!".</summary>
    IEnumerator RaceCounter_()
    {
        HoldOnTheLine(true);
        yield return Countdown(StartRace);
        CountNumbers_pnl_?.SetActive(false);
    }

    void StartRace()
    {
        HoldOnTheLine(false);
        var ai = enemy_Bus_?.GetComponent<AiCarController>();
        if (ai is not null) ai.Enabled = true;
    }

    /// <summary>Takes the throttle from the player and holds the bus on its brakes, or gives them back.</summary>
    void HoldOnTheLine(bool hold)
    {
        if (player_Bus_?.GetComponent<CarController>() is not { } car) return;
        car.CanControl = !hold;
        car.ThrottleInput = 0f;
        car.BrakeInput = hold ? 1f : 0f;
    }

    void Spawn_PoliceWarden()
    {
        if (!HasEntries(Bus_Spawn_point_, nameof(Bus_Spawn_point_))) return;
        Spawn_Bus_(Bus_Spawn_point_[GameRandom.Range(0, Bus_Spawn_point_.Length)].Transform);
        if (PoliceCar_ is null || !HasEntries(PoliceCar_spawn_point_, nameof(PoliceCar_spawn_point_))) return;
        var start = PoliceCar_spawn_point_[GameRandom.Range(0, PoliceCar_spawn_point_.Length)].Transform;
        Instantiate(PoliceCar_, start.Position, start.Rotation);
    }

    void Time_Bomb_()
    {
        if (!HasEntries(Bus_Spawn_point_, nameof(Bus_Spawn_point_))) return;
        Spawn_Bus_(Bus_Spawn_point_[GameRandom.Range(0, Bus_Spawn_point_.Length)].Transform);
        CountNumbers_pnl_?.SetActive(true);
        StartCoroutine(TimeBombCounter());
    }

    IEnumerator TimeBombCounter()
    {
        yield return Countdown();
        CountNumbers_pnl_?.SetActive(false);
        Time_pnl_?.SetActive(true);
        // The bomb's panel is the speed to watch: a second, rounded speedometer beside it would say 50 at 49.6.
        dashboard_inputs_?.SpeedFace?.SetActive(false);
        _bombCounting = true;
    }

    /// <summary>Figures 3, 2, 1, 0, two seconds each; <paramref name="onGo"/> runs as the last one shows.</summary>
    IEnumerator Countdown(Action? onGo = null)
    {
        for (int k = 3; k >= 0; k--)
        {
            foreach (var figure in CountNumbers_) figure?.SetActive(false);
            if (k < CountNumbers_.Length) CountNumbers_[k]?.SetActive(true);
            Captions.Show(Captions.Countdown(k));
            if (k == 0) onGo?.Invoke();
            yield return Wait.Seconds(CountdownStepSeconds);
        }
    }

    /// <summary>The time-bomb panel's speed colour: magenta above 650 km/h, green above 80, red at 80 and below.</summary>
    public static UiColor SpeedColour(float kmh) =>
        kmh > 650f ? new UiColor(255, 0, 255, 255) : kmh > 80f ? new UiColor(0, 255, 0, 255) : new UiColor(255, 0, 0, 255);

    /// <summary>A rival first through the final checkpoint leaves the player nothing to win: the level is lost at once.</summary>
    void RaceWatch()
    {
        if (racestatus_ != RaceStatus_.Loose_ || GameManager.Instance.GameStatus is not null) return;
        Log.Info("Race lost: the rival bus reached the final checkpoint first.");
        GameManager.Instance.GameLoose(RaceLostReason);
    }

    void SpeedWatch()
    {
        if (LevelWon_ || GameManager.Instance.GameStatus is not null || player_Bus_ is null) return;
        float v = VehicleSceneManager.Instance?.ActivePlayerVehicle?.Speed ?? 0f;
        float dt = GameTime.DeltaTime;
        if (speed_txt_ is not null)
        {
            // A tenth of a km/h is what the eye reads; the raw float of a standing bus is a 1E-08 of suspension jitter.
            float shown = MathF.Round(v, 1);
            if (shown != _shownSpeed) speed_txt_.Value = SpeedLabel(shown);
            _shownSpeed = shown;
            speed_txt_.Color = SpeedColour(v);
        }
        speed_WinTimmer_ -= dt;
        if (speed_WinTimmer_ <= 0f && !LevelWon_)
        {
            player_Bus_.GetComponent<Bus>()?.WinConfette_();
            LevelWon_ = true;
            Log.Info($"Time bomb: survived; {_bombLowest:0.0} s of the {_bombAllowance:0.#} s allowance were left at the lowest.");
            return;
        }
        if (!_bombCounting) return;
        if (v < BombSpeedKmh)
        {
            Captions.Show(Captions.BombWarning);
            LevelLost_ = true;
            speedCounter_ -= dt;
            _bombLowest = MathF.Min(_bombLowest, speedCounter_);
            if (speedCounter_ > 0f) return;
            player_Bus_.GetComponent<Bus>()?.BlastCar_();
            _bombCounting = false;
            Log.Info($"Time bomb: the allowance ran out with {speed_WinTimmer_:0.0} s still to survive.");
        }
        else speedCounter_ = MathF.Min(_bombAllowance, speedCounter_ + dt);
    }

    /// <summary>The speed to a tenth as the HUD shows it ("42.5", "40"); the common ones come from <see cref="_speedLabels"/>.</summary>
    static string SpeedLabel(float shown)
    {
        int tenths = (int)MathF.Round(shown * 10f);
        return tenths / 10f == shown ? _speedLabels[tenths] : shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A garage model raced by the computer: its triggers answer to "RacerBus", so stops and finish points leave it alone.</summary>
    static void MakeRival(GameObject rival)
    {
        if (rival.GetComponent<CarController>() is { } car) car.IsPlayerVehicle = false;
        foreach (var collider in rival.GetComponentsInChildren<Collider>(includeInactive: true))
            if (collider.CompareTag(Tags.Bus) || collider.CompareTag(Tags.Player)) collider.GameObject.Tag = Tags.RacerBus;
        if (rival.GetComponent<Bus>() is { } bus) Destroy(bus);
    }

    static bool HasEntries<T>(T[] points, string field)
    {
        if (points.Length > 0) return true;
        Log.Error($"Level data: {field} is empty for the {GameManager.Instance.GameModeSelection} mode.");
        return false;
    }
}
