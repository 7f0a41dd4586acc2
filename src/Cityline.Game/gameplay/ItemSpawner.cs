namespace Cityline.Game.Gameplay;

/// <summary>An object of a level moved to a fixed pose when the level starts.</summary>
[Serializable]
public sealed class ItemSpawner
{
    public GameObject? Item;
    public Transform? SpawnPoint;
}
