using Cityline.Game.Core;

namespace Cityline.Game.Combat;

/// <summary>Spawns weapon pick-ups at random spawn points on its first frame, never the same pick twice in a row.</summary>
/// <remarks>
/// The spawn adds the current level's spawn point to <see cref="EnemyPoints"/>, then, while the pass counter is below the
/// list's shrinking length, picks a point from 1 to the list's length − 1, places a random one of the first two
/// templates at the spawn point of that number and drops that entry of the list. A pick or template outside the
/// lists, or an empty slot, stops the spawn with a warning; a range of one value returns it even when it was drawn last.
/// </remarks>
public sealed class WeaponManager : Behaviour
{
    public GameObject[] weaponsToSpawn = [];
    public Transform[] weaponSpawnPoint = [];
    public List<Transform> EnemyPoints = new();
    public int lastRandomPos;

    protected override void Start() => WaeponSpawn();

    public void WaeponSpawn()
    {
        int level = GameManager.Instance.CurrentLevel;
        if ((uint)level < (uint)weaponSpawnPoint.Length && weaponSpawnPoint[level] is { } levelPoint) EnemyPoints.Add(levelPoint);
        else Log.Warning($"WeaponManager: level {level} has no weapon spawn point among {weaponSpawnPoint.Length}.");

        for (int i = 0; i < EnemyPoints.Count; i++)
        {
            int a = GetRandom(1, EnemyPoints.Count);
            int b = GameRandom.Range(0, 2);
            if (!CanSpawn(a, b)) return;
            var template = weaponsToSpawn[b];
            Instantiate(template, weaponSpawnPoint[a].Position, template.Transform.Rotation);
            EnemyPoints.Remove(EnemyPoints[a]);
        }
    }

    /// <summary>A random integer in [min, max) other than the previous pick, which it becomes.</summary>
    /// <remarks>A range of one value (or none, max ≤ min) yields min, repeated or not, since no other value exists to draw.</remarks>
    public int GetRandom(int min, int max)
    {
        int r = min;
        if (max - min > 1)
        {
            do r = GameRandom.Range(min, max);
            while (r == lastRandomPos);
        }
        lastRandomPos = r;
        return r;
    }

    bool CanSpawn(int point, int template)
    {
        string? problem =
            point >= EnemyPoints.Count ? $"pick {point} lies outside the {EnemyPoints.Count} enemy points"
            : point >= weaponSpawnPoint.Length || weaponSpawnPoint[point] is null ? $"pick {point} has no weapon spawn point among {weaponSpawnPoint.Length}"
            : template >= weaponsToSpawn.Length || weaponsToSpawn[template] is null ? $"pick-up template {template} is missing among {weaponsToSpawn.Length}"
            : null;
        if (problem is null) return true;
        Log.Warning($"WeaponManager: {problem}; no further weapons are spawned.");
        return false;
    }
}
