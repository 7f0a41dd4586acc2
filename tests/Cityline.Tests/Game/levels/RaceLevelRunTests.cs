using Cityline.Autoplay;
using Cityline.Engine.Input;
using Cityline.Engine.Physics;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Town;
using Xunit.Abstractions;

namespace Cityline.Tests.Game.Levels;

/// <summary>
/// Each race level played through the player's inputs: a clean drive beats the rival, a slow one is passed and loses,
/// and the rival gets by without ever touching the player's bus or the town's cars.
/// </summary>
public sealed class RaceLevelRunTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RaceLevel_DrivenCleanly_IsWon(int level)
    {
        var (result, autopilot, contacts) = Race(level, ModeCourse.Racing);
        Assert.False(autopilot.IsFailed, autopilot.Failure);
        Assert.Equal(LevelOutcome.Won, result.Result);
        Assert.Equal((0, 0), contacts);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RaceLevel_DrivenSlowly_IsLostToTheRival(int level)
    {
        var (result, _, contacts) = Race(level, ModeCourse.Racing with { CruiseKmh = 25f });
        Assert.Equal(LevelOutcome.Lost, result.Result);
        Assert.Equal((0, 0), contacts);
    }

    /// <summary>The level's result, and how often the rival touched the player's bus and the town's cars.</summary>
    (LevelResult Result, ModeAutopilot Autopilot, (int Bus, int Traffic) Contacts) Race(int level, ModeCourse course)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var autopilot = new ModeAutopilot(course) { GoesOnAfterLoss = true };
        GameManager.Instance.GameModeSelection = Mode.Racing;
        GameManager.Instance.CurrentLevel = level;
        GameRandom.InitState(1);
        Input.Source = autopilot;
        RivalContacts? probe = null;
        TrafficContacts? traffic = null;
        float standing = 0f, longestStand = 0f;
        try
        {
            GameScenes.Register();
            SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);
            host.RunUntil(() =>
            {
                if (LevelManager.Instance is { racestatus_: RaceStatus_.NoStatus_, player_Bus_: { } bus, enemy_Bus_: { } rival })
                {
                    probe ??= bus.AddComponent<RivalContacts>();
                    probe.Rival = rival;
                    traffic ??= rival.AddComponent<TrafficContacts>();
                    // Racing, the rival never stands long: nothing on the road may hold it nose to nose.
                    bool held = rival.GetComponent<AiCarController>() is { Enabled: true }
                        && rival.GetComponent<CarController>() is { Speed: < 1f };
                    standing = held ? standing + 0.02f : 0f;
                    longestStand = MathF.Max(longestStand, standing);
                }
                return autopilot.IsFinished || autopilot.IsFailed;
            }, 400f, $"{autopilot.Name} to end");
            var result = LevelResults.Last!;
            output.WriteLine($"race {level} at {course.CruiseKmh} km/h: {result.Result} in {result.Seconds:0.0} s; "
                + $"{probe?.Count} contacts with the bus, {traffic?.Count} with traffic; the rival stood {longestStand:0.0} s at most");
            Assert.True(longestStand < 10f, $"the rival stood still for {longestStand:0.0} s");
            return (result, autopilot, (probe?.Count ?? 0, traffic?.Count ?? 0));
        }
        finally
        {
            Input.Source = null;
        }
    }

    /// <summary>Counts the player's bus touching the rival while the race is on.</summary>
    sealed class RivalContacts : Behaviour
    {
        public GameObject? Rival;
        public int Count { get; private set; }

        protected override void OnCollisionEnter(Collider other)
        {
            if (Rival is not null && LevelManager.Instance?.racestatus_ == RaceStatus_.NoStatus_ && other.Transform.Root == Rival.Transform) Count++;
        }
    }

    /// <summary>Counts the rival touching one of the town's cars while the race is on.</summary>
    sealed class TrafficContacts : Behaviour
    {
        public int Count { get; private set; }

        protected override void OnCollisionEnter(Collider other)
        {
            if (LevelManager.Instance?.racestatus_ != RaceStatus_.NoStatus_ || TownWorld.Current?.Traffic is not { } traffic) return;
            foreach (var car in traffic.Cars)
                if (other.GameObject == car.Body || other.Transform.Parent == car.Body.Transform) Count++;
        }
    }
}
