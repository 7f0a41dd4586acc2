using System.Globalization;
using Cityline.Engine.UI;

namespace Cityline.Game.Gameplay;

/// <summary>The round map in the HUD's corner: the bus at its centre facing up, a star toward the current finish point and the distance to it.</summary>
/// <remarks>The dot keeps to the rim when the point lies beyond the map's reach, so it always points the way.</remarks>
public sealed class ObjectiveCompass : Behaviour
{
    public GameController Controller = null!;
    public RectTransform Dot = null!;
    public Text Distance = null!;
    /// <summary>Canvas units from the centre to the rim.</summary>
    public float Radius = 110f;
    /// <summary>Metres the rim stands for.</summary>
    public float ReachMeters = MapView.MinimapReachMeters;

    /// <summary>Distance labels made once, so driving along does not make a new string every metre.</summary>
    static readonly NumberLabels _labels = new(5000, static m => m.ToString(CultureInfo.InvariantCulture) + " m");

    int _shownMeters = -1;

    protected override void Update()
    {
        var bus = Controller.PlayerMain;
        var target = ObjectiveTarget.Current(Controller);
        if (bus is null || target is null)
        {
            Dot.GameObject.SetActive(false);
            Show(-1);
            return;
        }
        var offset = target.Transform.Position - bus.Transform.Position;
        Dot.GameObject.SetActive(true);
        Dot.AnchoredPosition = MapProjection.Place(bus.Transform, target.Transform.Position, Radius, ReachMeters);
        Show((int)MathF.Round(new Vector2(offset.X, offset.Z).Length()));
    }

    void Show(int meters)
    {
        if (meters == _shownMeters) return;
        _shownMeters = meters;
        if (meters < 0) { Distance.Value = ""; return; }
        Distance.Value = _labels[meters];
    }
}
