using Cityline.Autoplay;
using Cityline.Engine.Input;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Tests.Game.Menus;
using Cityline.Tests.Game.Shell;

namespace Cityline.Tests.Game.Gameplay;

/// <summary>What the driving score counts against a driver whose bus stands still and what runs into it does the moving.</summary>
public sealed class StandingBusTests : IDisposable
{
    readonly MenuGame _menus = new();

    public void Dispose() => _menus.Dispose();

    /// <summary>
    /// Career level 1 with the engine running and the bus left at its start: the town's cars queue behind it, pull out
    /// round it and, now and then, catch its tail. None of that is the driver's collision.
    /// </summary>
    [Fact]
    public void ABusLeftStandingWithItsEngineOn_HasNoCollisionCounted_WhateverTheTrafficDoes()
    {
        var host = _menus.Host;
        ShellScenes.OpenInitialised(host);
        host.Step(2);
        GameManager.Instance.GameModeSelection = Mode.Career;
        GameManager.Instance.CurrentLevel = 1;
        _menus.Game.Open(GamePlaySceneBuilder.SceneName);
        Input.Source = new KeyTapper();
        host.RunUntil(() =>
        {
            if (UiClicker.Find("Ready") is { } ready) MouseClicks.Click(host, ready);
            return UiClicker.Find(GameplayHudBuilder.EngineStartLabel) is not null;
        }, 60f, "the start button");
        MouseClicks.Click(host, UiClicker.Find(GameplayHudBuilder.EngineStartLabel)!);
        host.RunUntil(() => ShellGame.Find<LevelManager>().EngineStarted, 5f, "the engine");
        var bus = VehicleSceneManager.Instance!.ActivePlayerVehicle!;

        host.RunFor(90f);

        Assert.True(bus.Rigidbody.Velocity.Length() < 0.5f, "the bus stood");
        Assert.Equal(0, ShiftLedger.Instance!.Card.Collisions);
    }

    public static TheoryData<string, Vector3, Vector3, Vector3, float> Meetings => new()
    {
        // what happened, how the bus's nearest point moved, where the other is from that point, its velocity, the bus's closing
        { "a car runs into the standing bus's tail", Vector3.Zero, new(0f, 0f, -2f), new(0f, 0f, 3f), 0f },
        { "the bus drives into a standing car", new(0f, 0f, 5f), new(0f, 0f, 2f), Vector3.Zero, 5f },
        { "the bus backs into a standing car", new(0f, 0f, -2f), new(0f, 0f, -2f), Vector3.Zero, 2f },
        { "head on: the bus's part only", new(0f, 0f, 5f), new(0f, 0f, 2f), new(0f, 0f, -5f), 5f },
        { "the bus catches up a slower car", new(0f, 0f, 5f), new(0f, 0f, 2f), new(0f, 0f, 4f), 1f },
        { "a faster car catches up the bus", new(0f, 0f, 4f), new(0f, 0f, -2f), new(0f, 0f, 7f), 0f },
        { "a car pulls in across the bus's side", new(0f, 0f, 5f), new(1.5f, 0f, 0f), new(-3f, 0f, 5f), 0f },
        { "a turning bus's tail swings into a car", new(2f, 0f, -1f), new(1.5f, 0f, 0f), Vector3.Zero, 2f },
    };

    [Theory]
    [MemberData(nameof(Meetings))]
    public void OnlyTheBussOwnApproach_CountsTowardsAHit(string what, Vector3 pointVelocity, Vector3 other, Vector3 otherVelocity, float closing)
    {
        float got = BusContactWatch.OwnClosing(Vector3.Zero, pointVelocity, other, otherVelocity);
        Assert.True(MathF.Abs(got - closing) < 0.01f, $"{what}: {got:0.00} m/s, not {closing:0.00}");
    }
}
