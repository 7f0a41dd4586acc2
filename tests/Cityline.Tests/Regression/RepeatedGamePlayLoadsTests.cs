using System.Runtime.CompilerServices;
using Cityline.Autoplay;
using Cityline.Engine.Input;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;

namespace Cityline.Tests.Regression;

/// <summary>Each "GamePlay" load used to keep the one before alive through the sounds its objects had played.</summary>
public sealed class RepeatedGamePlayLoadsTests
{
    const int Loads = 4;
    const float DriveSeconds = 5f;
    const long ToleranceBytes = 2 * 1024 * 1024;   // one town is about 6 MB of objects

    [Fact]
    public void GamePlay_LeavesNothingOfEarlierLoads_WhenLoadedAgainAndAgain()
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        GameManager.Instance.GameModeSelection = Mode.FreeRoam;
        GameScenes.Register();
        var buses = new List<WeakReference>();
        var heap = new long[Loads];

        for (int i = 0; i < Loads; i++)
        {
            buses.Add(DriveOnce(host));
            heap[i] = GC.GetTotalMemory(forceFullCollection: true);
        }

        for (int i = 0; i < Loads - 1; i++) Assert.False(buses[i].IsAlive, $"the bus of load {i + 1} outlives its scene");
        Assert.True(heap[^1] - heap[1] < ToleranceBytes, $"the heap grew from {heap[1]:N0} to {heap[^1]:N0} bytes over {Loads - 2} more loads");
        Assert.Empty(host.Logs.Errors);
    }

    /// <summary>Loads the scene and drives its bus a while; apart so that no reference to the scene is left on the test's stack.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference DriveOnce(TestHost host)
    {
        Input.Source = new FreeRoamAutopilot();
        SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);
        host.RunUntil(() => VehicleSceneManager.Instance?.ActivePlayerVehicle is not null, 15f, "the player's bus");
        var bus = new WeakReference(VehicleSceneManager.Instance!.ActivePlayerVehicle!.GameObject);
        host.RunFor(DriveSeconds);
        return bus;
    }
}
