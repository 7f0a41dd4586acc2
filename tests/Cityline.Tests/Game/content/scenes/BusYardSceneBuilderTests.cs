/*
 * Runs the bus yard scene through one full round: every director's passengers sit down, then all
 * stand off their paths again. The counts and the log are read only afterwards, so an error or
 * warning logged at any point of the round fails the test.
 */
using Cityline.Game.Buses;
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Effects;
using Cityline.Game.Labs;

namespace Cityline.Tests.Game.Content.Scenes;

public sealed class BusYardSceneBuilderTests
{
    [Fact]
    public void BusYard_ParksEveryBus_AndItsPeopleBoardAndAlightAgain()
    {
        using var host = new TestHost(frameSeconds: 1f / 30f);
        GameScenes.Register();
        SceneManager.LoadScene(BusYardSceneBuilder.SceneName);
        host.Step(2);
        var buses = EngineObject.FindObjectsOfType<BusModel>();
        var directors = EngineObject.FindObjectsOfType<BusYardDirector>();
        var people = EngineObject.FindObjectsOfType<PersonAnimator>();

        host.RunUntil(() => directors.TrueForAll(d => Array.TrueForAll(d.Passengers, p => p.GetComponent<PersonAnimator>()!.Pose == PersonPose.Sitting)), 40f, "every passenger seated");
        // This wait must follow the first, as passengers who have not yet boarded could satisfy it
        // too. Standing still is also true of a seated passenger, hence the check on the pose.
        host.RunUntil(() => directors.TrueForAll(d => Array.TrueForAll(d.Passengers, p => !p.IsWalking && p.GetComponent<PersonAnimator>()!.Pose != PersonPose.Sitting)), 40f, "every passenger back on the kerb");

        Assert.Equal(ResourcePaths.BusCount, buses.Count);
        Assert.Equal(ResourcePaths.BusCount, directors.Count);
        Assert.True(people.Count > 2 * ResourcePaths.BusCount);
        Assert.Empty(host.Logs.Errors);
        Assert.Empty(host.Logs.Warnings);
    }
}
