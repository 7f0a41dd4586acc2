/*
 * Checks how many passengers a bus stop spawns, where they stand and when they appear. Tests call
 * the spawn directly or activate a stage that holds a stop, then compare the fixture's Waiting
 * list with the stop's spots.
 */
using Cityline.Game.Core;
using Cityline.Game.Road;

namespace Cityline.Tests.Game.Road;

public sealed class BusStopTests
{
    [Theory]
    [InlineData(2, new[] { 2 })]
    [InlineData(3, new[] { 2 })]
    [InlineData(5, new[] { 2, 3, 4 })]
    public void BusStop_SpawnsTwoToOneLessThanItsSpots_FromTheFirstSpotOn(int spots, int[] counts)
    {
        using var host = new TestHost();
        var run = new RouteFixture();
        var (stop, _) = run.Stops(spots);
        var seen = new HashSet<int>();

        // Fixed seeds keep the random counts repeatable, and sixty of them give each allowed count
        // a chance to come up.
        for (int seed = 0; seed < 60; seed++)
        {
            GameRandom.InitState(seed);
            stop.Spawn_Passenger_();
            // Read after each spawn on the same stop, so a call that added to the earlier
            // passengers instead of replacing them would push the count out of range.
            var waiting = run.Waiting;
            seen.Add(waiting.Count);
            for (int i = 0; i < waiting.Count; i++)
                Assert.Equal(stop.PassengerPoints_[i].Transform.Position, waiting[i].Transform.Position);
        }

        Assert.Equal(counts, seen.OrderBy(c => c).ToArray());
        Assert.Empty(host.Logs.Errors);
    }

    [Fact]
    public void BusStop_SpawnsNobody_WhenItIsAnAlightingStop()
    {
        using var host = new TestHost();
        var run = new RouteFixture();
        var (_, alighting) = run.Stops();
        var boarded = run.Passengers(3).ToArray();
        // Counts by tag as well, so a passenger created but missing from Waiting would still be
        // noticed.
        int inScene = GameObject.FindGameObjectsWithTag(Tags.Passenger).Count;

        alighting.Spawn_Passenger_();

        Assert.Equal(boarded, run.Waiting);
        Assert.Equal(inScene, GameObject.FindGameObjectsWithTag(Tags.Passenger).Count);
    }

    [Fact]
    public void BusStop_FillsTheStationWhenItsStageIsShown_NotBefore()
    {
        using var host = new TestHost();
        var run = new RouteFixture();
        var stage = new GameObject("Stage");
        // Hidden before the stop is built beneath it, so the stop first becomes active when the
        // stage is shown.
        stage.SetActive(false);
        var stop = Cityline.Game.Content.Road.StationBuilder.Boarding(stage.Transform, Vector3.Zero, 0f, 4);
        Assert.Empty(run.Waiting);

        stage.SetActive(true);

        Assert.InRange(run.Waiting.Count, 2, 3);
        Assert.All(run.Waiting, p => Assert.NotNull(p.GetComponent<PassengerHandler>()));
        Assert.True(stop.RidingPoint_ && !stop.UnRidingPoint_);
    }
}
