using Cityline.Engine.Audio;
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Road;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Core;
using Cityline.Game.Effects;
using Cityline.Game.Gameplay;
using Cityline.Game.Town;

namespace Cityline.Game.Content.Levels;

/// <summary>
/// Puts a mode's levels into the gameplay scene: the game controller with its level list, reasons, panels and sounds,
/// the level manager with its radio, sky and the mode's spawn points, the HUD, and the current level's own objects.
/// </summary>
/// <remarks>
/// Only the current level's objects are built; the others keep an empty root, which the controller destroys anyway.
/// The modes that skip the level screen play the chosen level brought into their list.
/// </remarks>
public sealed class LevelSceneAssembly(TownMap town, LevelSet set)
{
    public const float WinDelaySeconds = 2.5f;
    public const float LooseDelaySeconds = 2f;

    /// <summary>
    /// The failure panel's reasons, by reason index: 0 the bus blown up (only the time bomb's blast loses with 0), 1 the time
    /// ran out, 2 caught, 3 the race lost.
    /// </summary>
    public static readonly GameOver[] Reasons =
    [
        new() { Icon = UiIcon.Bomb, Reason = "The bomb went off" },
        new() { Icon = UiIcon.Pause, Reason = "Time over" },
        new() { Icon = UiIcon.Lock, Reason = "Caught by the police" },
        new() { Icon = UiIcon.Back, Reason = "The rival bus won the race" },
    ];

    Canvas? _hud;

    public GameController Controller { get; private set; } = null!;
    public LevelManager Manager { get; private set; } = null!;

    /// <summary>The level the scene plays, counted from 1.</summary>
    public int LevelNumber { get; private set; }

    LevelData Current => set.Levels[LevelNumber - 1];

    /// <summary>The stops and stations the current level lays its own bays at; known once the controllers are built.</summary>
    public IEnumerable<string> StopsTaken => LevelRouteBuilder.StopsTaken(Current);

    /// <summary>The controller, the level manager and their sounds; false when the chosen level is not in the mode's list.</summary>
    public bool BuildControllers()
    {
        int chosen = GameManager.Instance.CurrentLevel;
        if (set.Mode.SkipsLevelScreen()) GameManager.Instance.CurrentLevel = set.Clamp(ModeLevels.Take(set.Mode, set.Levels.Count, chosen));
        else if (chosen < 1 || chosen > set.Levels.Count)
        {
            Log.Error($"Level data: {set.FileName} has no level {chosen} (it holds {set.Levels.Count}).");
            return false;
        }
        LevelNumber = GameManager.Instance.CurrentLevel;
        string bus = ResourcePaths.Bus(GameManager.Instance.CurrentPlayer);
        if (!Resources.Exists(bus))
        {
            Log.Error($"Level data: {set.FileName}: bus {GameManager.Instance.CurrentPlayer} has no model under \"{bus}\", so none of its levels can start.");
            return false;
        }

        var root = new GameObject("GameController") { Tag = Tags.GameController };
        Controller = root.AddComponent<GameController>();
        Controller.mainMenuScene = Cityline.Game.Core.Scenes.MainMenu;
        Controller.NextScene = Cityline.Game.Core.Scenes.GamePlay;
        Controller.PlayableLevels = set.Levels.Count;
        Controller.ReasonBased = true;
        Controller.States = Reasons;
        Controller.GameWinDelay = WinDelaySeconds;
        Controller.GameLooseDelay = LooseDelaySeconds;
        BuildSounds(root);

        Manager = new GameObject("Level Manager").AddComponent<LevelManager>();
        Manager.controller_ = Controller;
        Manager.passengers = PassengerTemplates.Load();
        BuildRadioAndSky();
        Manager.IntroScene_ = IntroBuilder.Template();
        if (set.Mode == Mode.EscapeThePolice) Manager.PoliceCar_ = PoliceCarTemplate.Build();
        root.AddComponent<GameplaySound>().Radio = Manager.audioSource;
        Controller.SFX_Elements.BGMusicLoops = [Manager.audioSource!.GameObject];
        return true;
    }

    /// <summary>The driving rig and HUD: camera, driving controls, the level's HUD and its panels.</summary>
    public VehicleSceneManager BuildHud()
    {
        var rig = DrivingRig.Build();
        Manager.Drive_camera_ = rig.ActivePlayerCamera;
        Manager.Drive_canvas_Controls_ = rig.ActivePlayerCanvas!.GameObject;
        Manager.driveControllerUI = rig.ActivePlayerCanvas.GameObject;
        Manager.dashboard_inputs_ = rig.ActivePlayerDashboard;
        GameplayHudBuilder.Build(Controller, Manager);
        // The route's dialogues (the driver's card) sit above the driving controls and below the result panels.
        _hud = UiBuild.Canvas("Route Dialogues", sortOrder: 15);
        ResultPanelsBuilder.Build(Controller);
        return rig;
    }

    /// <summary>The level list, the current level's objectives, finish points, start, spawn points, events, ramps, gates and props.</summary>
    public void BuildLevel()
    {
        var levels = new Level_Data[set.Levels.Count];
        for (int i = 0; i < levels.Length; i++) levels[i] = Record(set.Levels[i], i + 1 == LevelNumber);
        Controller.Levels = levels;
        var level = Current;
        var root = levels[LevelNumber - 1].LevelObject!.Transform;
        if (level.Start is not null && !set.Mode.BringsOwnBus() && !LevelRouteBuilder.RouteSpawnsBus(level))
            LevelRouteBuilder.BuildStart(level, town, root);
        ModeSpawns.Place(Manager, level, town, root);
        LevelRouteBuilder.BuildEvents(level, town, root);
        LevelCourseBuilder.Build(level, town, root);
        ShiftBuilder.Build(level, town, root);
        PassengerServiceBuilder.Build(town, levels[LevelNumber - 1], root);
    }

    Level_Data Record(LevelData level, bool current)
    {
        var record = new Level_Data
        {
            LevelObject = new GameObject("Level " + level.Number),
            isTimeBased = level.TimeLimit is not null,
            Minutes = level.TimeLimit?.Minutes ?? 0,
            Seconds = level.TimeLimit?.Seconds ?? 0,
            GiveReward = level.Rewards is { Count: > 0 },
            RewardLevels = Rewards(level),
        };
        record.LevelObject.SetActive(false);
        var objectives = level.Objectives!;
        record.Objectives = new Objectives_Info[objectives.Count];
        for (int k = 0; k < objectives.Count; k++)
        {
            record.Objectives[k] = new Objectives_Info
            {
                Instruction = objectives[k].Instruction ?? "",
                FinishPoint = current ? LevelRouteBuilder.BuildObjective(level, k, town, record.LevelObject.Transform, _hud) : null,
            };
        }
        return record;
    }

    static Reward_Data[] Rewards(LevelData level)
    {
        var rewards = level.Rewards ?? [];
        var list = new Reward_Data[rewards.Count];
        for (int r = 0; r < list.Length; r++)
        {
            var payouts = rewards[r].Payouts!;
            var info = new Reward_Info[payouts.Count];
            for (int p = 0; p < info.Length; p++)
                info[p] = new Reward_Info { RewardType = Enum.Parse<RewardTypes>(payouts[p].Type!), RewardAmount = payouts[p].Amount };
            list[r] = new Reward_Data { MinTime = rewards[r].MinTime, MaxTime = rewards[r].MaxTime, RewardInfo = info };
        }
        return list;
    }

    void BuildSounds(GameObject root)
    {
        var fx = new GameObject("FX Audio");
        fx.Transform.SetParent(root.Transform, worldPositionStays: false);
        var source = fx.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        Controller.FX_AudioSource = fx;
        Controller.SFX_Elements.LevelFailedSFX = SoundLibrary.Load(SoundPaths.MissionFailed);
        Controller.SFX_Elements.LevelCompleteSFX = SoundLibrary.Load(SoundPaths.MissionComplete);
        var countDown = new GameObject("Countdown Sound");
        countDown.Transform.SetParent(root.Transform, worldPositionStays: false);
        var tick = countDown.AddComponent<AudioSource>();
        tick.Clip = LevelSounds.CountdownTick();
        tick.Loop = true;
        countDown.SetActive(false);
        Controller.SFX_Elements.CountDown = countDown;
    }

    void BuildRadioAndSky()
    {
        var radio = new GameObject("Bus Radio");
        radio.Transform.SetParent(Manager.Transform, worldPositionStays: false);
        var source = radio.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        Manager.audioSource = source;
        Manager.radioTune = LevelSounds.RadioTune();
        Manager.songs =
        [
            SoundLibrary.Load(SoundPaths.GameplayMusic)!,
            SoundLibrary.Load(SoundPaths.MenuMusic)!,
            SoundLibrary.Load(SoundPaths.LoungeMusic)!,
            SoundLibrary.Load(SoundPaths.DiscoMusic)!,
            SoundLibrary.Load(SoundPaths.SurfMusic)!,
        ];
        Manager.daySkybox = new SkyLook { Night = false };
        Manager.nightSkybox = new SkyLook { Night = true };
        var rain = new GameObject("Rain");
        rain.AddComponent<RainCurtain>();
        Manager.Rain_Prefabs_ = rain;
    }
}
