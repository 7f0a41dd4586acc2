using Cityline.Engine.UI;

namespace Cityline.Game.Gameplay;

/// <summary>
/// The other vehicles on the HUD's round map, each by a shape of its own as well as a colour: the nearest police car a
/// square, the rival bus a triangle (the objective is a star, the bus itself a rounded bar).
/// </summary>
public sealed class MapMarks : Behaviour
{
    public GameController Controller = null!;
    public LevelManager Manager = null!;
    public RectTransform Police = null!;
    public RectTransform Rival = null!;
    public float Radius = 110f;
    public float ReachMeters = MapView.MinimapReachMeters;

    protected override void Update()
    {
        var bus = Controller.PlayerMain;
        Place(Police, bus, bus is null ? null : NearestPolice(bus.Transform.Position));
        Place(Rival, bus, RivalOf(Manager));
    }

    /// <summary>The rival bus while it races, or null.</summary>
    public static Transform? RivalOf(LevelManager manager) => manager.enemy_Bus_ is { ActiveInHierarchy: true } rival ? rival.Transform : null;

    /// <summary>The police car on duty nearest <paramref name="from"/>, or null.</summary>
    public static Transform? NearestPolice(Vector3 from)
    {
        Transform? nearest = null;
        float best = float.MaxValue;
        var police = PoliceChase.OnDuty;
        for (int i = 0; i < police.Count; i++)
        {
            var car = police[i];
            if (car.IsDestroyed) continue;
            float d = Vector3.DistanceSquared(car.Transform.Position, from);
            if (d < best) { best = d; nearest = car.Transform; }
        }
        return nearest;
    }

    void Place(RectTransform mark, GameObject? bus, Transform? target)
    {
        bool shown = bus is not null && target is not null;
        if (mark.GameObject.ActiveSelf != shown) mark.GameObject.SetActive(shown);
        if (shown) mark.AnchoredPosition = MapProjection.Place(bus!.Transform, target!.Position, Radius, ReachMeters);
    }
}
