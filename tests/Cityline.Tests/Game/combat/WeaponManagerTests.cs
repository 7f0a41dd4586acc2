/*
 * Covers how WeaponManager draws random indices and places pick-ups at them. WaeponSpawn adds the
 * spawn point of the current level to EnemyPoints, then loops: it draws an index from 1 up, spawns
 * a pick-up there and removes an entry, so the list shrinks as the pass number grows. An index
 * that fits no list entry or no spawn point ends it with a warning. The tests seed GameRandom or
 * set lastRandomPos where the draw matters.
 */
using Cityline.Game.Combat;
using Cityline.Game.Core;

namespace Cityline.Tests.Game.Combat;

public sealed class WeaponManagerTests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A manager (not started yet) with <paramref name="points"/> spawn points 10 m apart on X and two pick-up templates.</summary>
    static WeaponManager Manager(int points, params int[] editorPoints)
    {
        var manager = new GameObject("Weapon Manager").AddComponent<WeaponManager>();
        // Disabled, so that a host step does not start it before a test has set the level; tests
        // either enable it or call WaeponSpawn directly.
        manager.Enabled = false;
        // Point i sits at x = 10 i, which lets a test work back from a pick-up's position to its
        // index.
        manager.weaponSpawnPoint = Enumerable.Range(0, points).Select(i => Point("Spawn " + i, i * 10f)).ToArray();
        foreach (int p in editorPoints) manager.EnemyPoints.Add(manager.weaponSpawnPoint[p]);
        manager.weaponsToSpawn = [Template("Pistol Pick-up", 30f), Template("Rifle Pick-up", 60f)];
        return manager;
    }

    static Transform Point(string name, float x)
    {
        var point = new GameObject(name).Transform;
        point.Position = new Vector3(x, 0f, 5f);
        return point;
    }

    static GameObject Template(string name, float yaw)
    {
        var template = GameObject.CreateTemplate(name);
        template.Transform.Rotation = EulerMath.FromEuler(new Vector3(0f, yaw, 0f));
        return template;
    }

    /// <summary>
    /// Finds spawned pick-ups by name; the templates carry the same words but are not found, as the
    /// tests that expect an empty list show.
    /// </summary>
    static List<GameObject> PickUps() => EngineObject.FindObjectsOfType<Transform>().Select(t => t.GameObject).Where(g => g.Name.Contains("Pick-up")).ToList();

    [Fact]
    public void GetRandom_NeverRepeatsThePreviousPick_AndStaysInItsRange()
    {
        GameRandom.InitState(3);
        var manager = Manager(1);
        // The upper bound is exclusive: 1 to 4 can give 1, 2 or 3.
        var picks = Enumerable.Range(0, 200).Select(_ => manager.GetRandom(1, 4)).ToList();

        Assert.All(picks, p => Assert.InRange(p, 1, 3));
        Assert.All(picks.Zip(picks.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(picks[^1], manager.lastRandomPos);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    public void GetRandom_ReturnsTheOnlyValue_EvenWhenItWasTheLastPick(int min, int max)
    {
        var manager = Manager(1);
        // The only value is also the last pick, so a rule of never repeating has nothing else to
        // give; the ranges 1 to 1 and 3 to 1 are empty and give min.
        manager.lastRandomPos = min;

        Assert.Equal(min, manager.GetRandom(min, max));
        Assert.Equal(min, manager.GetRandom(min, max));
    }

    [Fact]
    public void WaeponSpawn_PlacesPickUpsAtPickedPoints_WithTheirTemplatesRotation_OnTheFirstFrame()
    {
        GameRandom.InitState(11);
        GameManager.Instance.CurrentLevel = 4;
        // Points 1, 2 and 3 are listed by hand, and level 4 adds point 4.
        var manager = Manager(6, 1, 2, 3);
        manager.Enabled = true;
        _host.Step();

        // Four points to start with: a pass removes one, so passes 0 and 1 run and the third stops at length 2.
        var pickUps = PickUps();
        Assert.Equal(2, pickUps.Count);
        Assert.Equal(2, manager.EnemyPoints.Count);
        foreach (var pickUp in pickUps)
        {
            int point = (int)MathF.Round(pickUp.Transform.Position.X / 10f);
            Assert.InRange(point, 1, 3);                            // picks run from 1, and the list was 4 long at most
            var template = manager.weaponsToSpawn.Single(t => pickUp.Name.StartsWith(t.Name, StringComparison.Ordinal));
            Assert.Equal(template.Transform.Rotation, pickUp.Transform.Rotation);
        }
        Assert.Empty(_host.Logs.Warnings);
    }

    [Fact]
    public void WaeponSpawn_StopsWithAWarning_WhenThePickLiesOutsideAOneEntryList()
    {
        GameManager.Instance.CurrentLevel = 0;
        // Level 0 adds point 0 as the sole entry; the draw from 1 to 1 gives 1, but the one valid
        // index is 0.
        var manager = Manager(3);
        manager.WaeponSpawn();

        Assert.Empty(PickUps());
        Assert.Equal(1, manager.lastRandomPos);
        Assert.Contains("pick 1 lies outside the 1 enemy points", Assert.Single(_host.Logs.Warnings));
    }

    [Fact]
    public void WaeponSpawn_StopsWithAWarning_WhenThePickHasNoSpawnPoint()
    {
        GameManager.Instance.CurrentLevel = 1;
        var manager = Manager(2);
        // Two extras and the point of level 1 make three entries, so 2 fits the list but not the
        // two spawn points.
        manager.EnemyPoints.Add(Point("Extra 1", 100f));
        manager.EnemyPoints.Add(Point("Extra 2", 200f));
        manager.lastRandomPos = 1;                                  // so the pick among 1 and 2 is 2
        manager.WaeponSpawn();

        Assert.Empty(PickUps());
        Assert.Contains("has no weapon spawn point among 2", Assert.Single(_host.Logs.Warnings));
    }

    [Fact]
    public void WaeponSpawn_WarnsAndGoesOnWithTheListed_WhenTheLevelHasNoSpawnPoint()
    {
        GameRandom.InitState(5);
        GameManager.Instance.CurrentLevel = 9;
        var manager = Manager(4, 1, 2, 3);
        manager.WaeponSpawn();

        Assert.Contains("level 9 has no weapon spawn point among 4", Assert.Single(_host.Logs.Warnings));
        Assert.Equal(2, PickUps().Count);                           // three points: passes 0 and 1
    }
}
