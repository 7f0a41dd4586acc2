using Cityline.Engine.Physics;
using Cityline.Game.Content;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Road;
using PhysicsApi = Cityline.Engine.Physics.Physics;

namespace Cityline.Tests.Game.Road;

/// <summary>
/// Every camera place a level's content authors, checked in the built scene: the first-play fly-over from each start the
/// level may pick, each cut-scene's eye along its whole move, and the bus's boarding camera at every station it parks at,
/// stay out of the town's solids.
/// </summary>
public sealed class AuthoredCamerasTests
{
    /// <summary>The clearance an eye needs so that the near plane does not cut into a wall.</summary>
    const float EyeRadius = 0.3f;

    const int Samples = 40;

    public static TheoryData<Mode, int> EveryLevel()
    {
        var levels = new TheoryData<Mode, int>();
        foreach (var mode in Enum.GetValues<Mode>())
            for (int n = 1; n <= (LevelCount.Of(mode) ?? 0); n++) levels.Add(mode, n);
        return levels;
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void AuthoredCameras_OfEveryLevel_StayOutOfTheScenery(Mode mode, int level)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        GameManager.ResetForTests();
        LevelResults.Clear();
        GameManager.Instance.GameModeSelection = mode;
        GameManager.Instance.CurrentLevel = level;
        try
        {
            GameScenes.Register();
            SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);
            host.RunUntil(() => LevelResults.Last is not null && LevelManager.Instance?.player_Bus_ is not null, 15f, "the level and its bus");
            host.Step();

            var faults = new List<string>();
            var manager = LevelManager.Instance!;
            var intro = manager.IntroScene_!.GetComponent<IntroDirector>()!;
            foreach (var start in Starts(manager))
                for (int i = 0; i <= Samples; i++)
                    Check(faults, $"intro from {start.Name} at t = {i / (float)Samples:F2}", intro.EyeAt(i / (float)Samples, start.Position, start.Forward));

            int cutScenes = 0;
            foreach (var root in SceneManager.ActiveScene.GetRootGameObjects())
                foreach (var cut in root.GetComponentsInChildren<CutSceneCamera>(includeInactive: true))
                {
                    cutScenes++;
                    for (int i = 0; i <= Samples; i++)
                        Check(faults, $"{Path(cut.Transform)} at t = {i / (float)Samples:F2}", cut.Transform.TransformPoint(Vector3.Lerp(cut.From, cut.To, i / (float)Samples)));
                }

            // The boarding camera rides on the bus, which the station glides onto its target pose.
            var bus = manager.player_Bus_!.Transform;
            var boarding = bus.InverseTransformPoint(manager.player_Bus_.GetComponent<Bus>()!.cinematicsCam_!.Transform.Position);
            int stations = 0;
            foreach (var root in SceneManager.ActiveScene.GetRootGameObjects())
                foreach (var station in root.GetComponentsInChildren<BusStation>(includeInactive: true))
                    if (station.targetPosition is { } parked)
                    {
                        stations++;
                        Check(faults, $"boarding camera at {Path(station.Transform)}", parked.TransformPoint(boarding));
                    }

            if (mode == Mode.Career) Assert.True(cutScenes > 0 && stations > 0, "a career level without its finish cinematic or its stations");
            Assert.True(faults.Count == 0, $"{mode} level {GameManager.Instance.CurrentLevel}: {faults.Count} eyes inside solids, first:\n" + string.Join("\n", faults.Take(12)));
        }
        finally
        {
            GameManager.ResetForTests();
            LevelResults.Clear();
        }
    }

    /// <summary>The spawned bus and every start the level's set-up may pick for it.</summary>
    static IEnumerable<Transform> Starts(LevelManager manager)
    {
        yield return manager.player_Bus_!.Transform;
        foreach (var point in (manager.Bus_Spawn_point_ ?? []).Concat(manager.PlayerBus_spawn_point_ ?? []))
            if (point is not null) yield return point.Transform;
    }

    static void Check(List<string> faults, string what, Vector3 eye)
    {
        foreach (var solid in PhysicsApi.OverlapSphere(eye, EyeRadius))
            if (solid.AttachedRigidbody is null && !solid.IsTrigger)
            {
                faults.Add($"{what}: {eye} is inside {Path(solid.Transform)}");
                return;
            }
    }

    static string Path(Transform t) => t.Parent is { } parent ? Path(parent) + "/" + t.GameObject.Name : t.GameObject.Name;
}
