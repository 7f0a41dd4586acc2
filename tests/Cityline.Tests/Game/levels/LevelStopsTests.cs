/*
 * Compares the stops in the loaded gameplay scene with the town map: where a career level lays its
 * own stop the town's shelter and queue must be gone, and in free roam every stop must keep them.
 * Both tests load the scene through LoadGamePlay, take a flat list of its objects from AllObjects
 * and then filter it by name, distance and parent. Object names such as "Shelter", "Waiting " and
 * "Street Furniture" therefore tie these tests to the builders.
 */
using Cityline.Game.Content;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Road;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Content.Town;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Town;

namespace Cityline.Tests.Game.Levels;

public sealed class LevelStopsTests
{
    /// <summary>At a stop a career level lays its bay at, the level's shelter is the only one, on the town's pavement, with no town people queued there too.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void CareerLevel_AtItsOwnStops_StandsOneShelter_OnThePavement_AndTheTownLeavesItsOwnOut(int levelNumber)
    {
        using var host = LoadGamePlay(Mode.Career, levelNumber);
        var town = TownWorld.Current!;
        // Level numbers start at 1 and the list at 0, so level 3 is Levels[2].
        var level = LevelLoader.TryLoad(Mode.Career, town.Map)!.Levels[levelNumber - 1];
        var objects = AllObjects();
        var taken = LevelRouteBuilder.StopsTaken(level).ToList();
        // Without this an empty list would skip the loop and the test would pass having checked
        // nothing.
        Assert.NotEmpty(taken);
        foreach (string name in taken)
        {
            var place = town.Map.GetPlace(name);
            Assert.DoesNotContain(objects, o => o.Name == name && InStreetFurniture(o));
            var shelters = objects.Where(o => o.Name == "Shelter" && Near(o, place, 12f)).ToList();
            Assert.Single(shelters);
            var shelter = shelters[0].Transform.Position;
            float yaw = place.Yaw * MathF.PI / 180f;
            // The place's sideways direction on the ground: yaw 0 gives (1, 0, 0) and yaw 90 gives
            // (0, 0, -1). Projecting the shelter's offset onto it leaves only the distance across
            // the pavement.
            var right = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
            float fromPavementMiddle = MathF.Abs(Vector3.Dot(shelter - place.Position, right));
            // The place lies on the pavement's middle line, so the offset plus half the shelter's
            // depth is its outer edge, which may reach half the pavement's width at most.
            Assert.True(fromPavementMiddle + ShelterBuilder.Depth * 0.5f <= town.Map.SidewalkWidth * 0.5f, $"the shelter at {name} reaches {fromPavementMiddle:0.00} m off the pavement's middle");
            Assert.InRange(shelter.Y, TownBlocksBuilder.KerbHeight - 0.01f, TownBlocksBuilder.KerbHeight + 0.01f);
            Assert.DoesNotContain(objects, o => o.Name.StartsWith("Waiting ") && Near(o, place, 9f));
        }
        Assert.Empty(host.Logs.Errors);
    }

    [Fact]
    public void FreeRoam_KeepsTheTownsShelterAndWaitingPeople_AtEveryStop()
    {
        using var host = LoadGamePlay(Mode.FreeRoam, 1);
        var objects = AllObjects();
        foreach (var place in TownWorld.Current!.Map.Places)
        {
            if (place.Kind != PlaceKind.Stop) continue;
            Assert.Contains(objects, o => o.Name == place.Name && InStreetFurniture(o));
            Assert.Contains(objects, o => o.Name.StartsWith("Waiting ") && Near(o, place, 9f));
        }
    }

    /// <summary>
    /// The host is returned running, and the caller owns it and must dispose it.
    /// </summary>
    static TestHost LoadGamePlay(Mode mode, int level)
    {
        var host = new TestHost(frameSeconds: 0.02f);
        GamePlayLevel.Open(host, mode, level, 15f);
        return host;
    }

    static bool Near(GameObject o, TownPlace place, float metres)
    {
        // Height is left out, so an object on the kerb still counts as near. Squares are compared,
        // 81 for a limit of 9 m, and an object exactly at the limit is not near.
        var d = o.Transform.Position - place.Position;
        return d.X * d.X + d.Z * d.Z < metres * metres;
    }

    static bool InStreetFurniture(GameObject o)
    {
        // Starts at the parent, so the "Street Furniture" object does not count as standing in
        // itself; a root object gives false.
        for (var t = o.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.Name == "Street Furniture") return true;
        return false;
    }

    /// <summary>Every object of the scene, hidden ones too: a level's stops stay hidden until its trip starts.</summary>
    static List<GameObject> AllObjects()
    {
        var all = new List<GameObject>();
        // Walks the tree with a stack from the scene's roots. The order of the result follows the
        // stack, so callers should only search or count it.
        var open = new Stack<Transform>();
        foreach (var root in SceneManager.ActiveScene.GetRootGameObjects()) open.Push(root.Transform);
        while (open.Count > 0)
        {
            var t = open.Pop();
            all.Add(t.GameObject);
            foreach (var child in t.Children) open.Push(child);
        }
        return all;
    }
}
