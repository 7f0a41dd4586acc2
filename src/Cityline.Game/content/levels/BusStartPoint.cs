using Cityline.Game.Gameplay;

namespace Cityline.Game.Content.Levels;

/// <summary>Where the level's bus starts in the modes whose bus comes from the route: spawns it there when the level begins and types the route's hint.</summary>
public sealed class BusStartPoint : Behaviour
{
    public string Message = "";

    protected override void Start()
    {
        var manager = LevelManager.Instance;
        if (manager is null) return;
        manager.Spawn_Bus_(Transform);
        if (Message.Length == 0 || manager.Helper_txt_ is null) return;
        manager.Helper_txt_.message = Message;
        manager.Helper_pnl_?.SetActive(true);
    }
}
