using Cityline.Engine.Rendering;

namespace Cityline.Game.Gameplay;

/// <summary>Puts the level's line and terminus on the destination sign of every bus the level spawns.</summary>
/// <remarks>The bus models share their sign's material with the garage's copies; the level's sign is a material of its own.</remarks>
public sealed class DestinationSign : Behaviour
{
    public const string FrontSign = "Destination Sign", RearSign = "Rear Sign";

    /// <summary>The sign showing the line number and the terminus.</summary>
    public Material? Sign;

    protected override void Start()
    {
        if (LevelManager.Instance is not { } lm) return;
        lm.BusSpawned += Show;
        if (lm.player_Bus_ is { } bus) Show(bus);
    }

    protected override void OnDestroy()
    {
        if (LevelManager.Instance is { } lm) lm.BusSpawned -= Show;
    }

    /// <summary>Changes the bus's sign panels to <see cref="Sign"/>.</summary>
    public void Show(GameObject bus)
    {
        if (Sign is null) return;
        foreach (var renderer in bus.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (renderer.GameObject.Name is FrontSign or RearSign) renderer.Material = Sign;
    }
}
