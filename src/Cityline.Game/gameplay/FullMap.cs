using Cityline.Engine.Audio;
using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Game.Shell;
using Cityline.Game.Town;

namespace Cityline.Game.Gameplay;

/// <summary>
/// The whole town on one screen, north up: its streets, the way to the objective, the bus as an arrow and the
/// objective, police and rival marks. The map key (M, the gamepad's Back) or the pause menu's Map button opens it;
/// the map key, Escape or its Close button closes it. The level waits while it is open, as under the pause menu.
/// </summary>
public sealed class FullMap : Behaviour
{
    public GameController Controller = null!;
    public LevelManager Manager = null!;
    public RouteGuide Guide = null!;
    /// <summary>The backdrop holding the map; shown while the map is open.</summary>
    public GameObject Panel = null!;
    /// <summary>Holds the blocks, drawn under the streets; filled from the town the first time the map opens.</summary>
    public RectTransform Blocks = null!;
    public UiLines Streets = null!;
    public UiLines Route = null!;
    public UiLines Bus = null!;
    public RectTransform Objective = null!;
    public RectTransform Police = null!;
    public RectTransform Rival = null!;
    /// <summary>Half the drawn area in canvas units; marks beyond it keep to its edge.</summary>
    public Vector2 HalfSize = new(740f, 390f);
    /// <summary>Metres of country shown round the town.</summary>
    public float MarginMeters = 40f;

    static int _closedFrame = -1;
    static FullMap? _closedBy;
    bool _fromPause;
    MapView _view;

    /// <summary>True while a map is open, and for the rest of the frame in which one closed: the pause key is the map's then.</summary>
    public static bool Holds =>
        FindObjectOfType<FullMap>() is { IsOpen: true } || _closedFrame == GameTime.FrameCount && _closedBy is { IsDestroyed: false };

    public bool IsOpen => Panel.ActiveSelf;

    protected override void Update()
    {
        if (!IsOpen)
        {
            if (ActionMap.Pressed(InputAction.Map) && CanOpen()) Open(fromPause: Shown(Controller.Game_Elements.PauseMenu));
            return;
        }
        if (ActionMap.Pressed(InputAction.Map) || ActionMap.Pressed(InputAction.Pause) || ActionMap.Pressed(InputAction.Back)) Close();
        else Draw();
    }

    /// <summary>The pause menu's Map button: the map over the level, back to the pause menu when it closes.</summary>
    public static void OpenFromPause() => FindObjectOfType<FullMap>()?.Open(fromPause: true);

    public void Open(bool fromPause)
    {
        if (IsOpen) return;
        _fromPause = fromPause;
        if (fromPause) Controller.Game_Elements.PauseMenu?.SetActive(false);
        else
        {
            GameTime.TimeScale = 0f;
            AudioListener.Pause = true;
        }
        Panel.SetActive(true);
        DrawTown();
        Draw();
    }

    public void Close()
    {
        if (!IsOpen) return;
        Panel.SetActive(false);
        _closedFrame = GameTime.FrameCount;
        _closedBy = this;
        if (_fromPause) Controller.Game_Elements.PauseMenu?.SetActive(true);
        else
        {
            GameTime.TimeScale = 1f;
            AudioListener.Pause = false;
        }
    }

    bool CanOpen()
    {
        if (AdvertBackKey.Holds || Controller.PlayerMain is null) return false;
        var panels = Controller.Game_Elements;
        return !Shown(panels.LevelComplete) && !Shown(panels.FinalComplete) && !Shown(panels.LevelFailed) && !Shown(panels.LoadingScreen);
    }

    /// <summary>The streets, scaled so the town and a margin fill the area.</summary>
    void DrawTown()
    {
        Streets.Clear();
        if (TownWorld.Current?.Map is not { } map) return;
        var half = map.HalfExtent + new Vector2(MarginMeters);
        _view = MapView.NorthUp(Vector3.Zero, MathF.Min(HalfSize.X / half.X, HalfSize.Y / half.Y));
        Streets.Width = map.RoadWidth * _view.UnitsPerMeter;
        Streets.ClipHalfSize = HalfSize;
        MinimapStreets.DrawStreets(map, _view, Streets);
        if (Blocks.Transform.ChildCount == 0) BuildBlocks(map);
    }

    /// <summary>Each block a muted patch of its kind's colour, the named ones labelled: where Market Square or the park is.</summary>
    void BuildBlocks(TownMap map)
    {
        foreach (var block in map.Blocks)
        {
            var min = _view.ToMap(new Vector3(block.Min.X, 0f, block.Max.Y));
            var max = _view.ToMap(new Vector3(block.Max.X, 0f, block.Min.Y));
            var patch = UiBuild.Box(Blocks, new UiPlace(UiAnchor.Center, (min + max) * 0.5f, max - min), BlockColour(block.Kind), 10f);
            patch.RaycastTarget = false;
            if (block.Kind == BlockKind.Buildings || string.IsNullOrEmpty(block.Name)) continue;
            var label = UiBuild.Label(patch, block.Name, new UiPlace(UiAnchor.Stretch, Vector2.Zero, new Vector2(-12f, -12f)), UiTheme.Caption);
            label.Color = UiTheme.Cream;
            label.Wrap = true;
        }
    }

    static UiColor BlockColour(BlockKind kind) => kind switch
    {
        BlockKind.Park => UiColor.FromHex(0x3F7A3A),
        BlockKind.Square => UiColor.FromHex(0x7A6F5C),
        BlockKind.Fuel => UiColor.FromHex(0x7A3F3A),
        BlockKind.Houses => UiColor.FromHex(0x5A4A6A),
        _ => UiColor.FromHex(0x26324F),
    };

    void Draw()
    {
        Route.Clear();
        Bus.Clear();
        Route.ClipHalfSize = HalfSize;
        if (Controller.PlayerMain is not { } bus) return;
        MinimapStreets.DrawAhead(Guide, _view, Route, bus.Transform.Position);
        var at = Pin(_view.ToMap(bus.Transform.Position));
        var ahead = _view.DirectionToMap(bus.Transform.Forward);
        var side = new Vector2(-ahead.Y, ahead.X);
        // An arrow: the bus's heading at a glance, in a shape no other mark has.
        Bus.Add(at - ahead * 22f, at + ahead * 22f);
        Bus.Add(at + ahead * 22f, at + ahead * 2f + side * 18f);
        Bus.Add(at + ahead * 22f, at + ahead * 2f - side * 18f);
        Place(Objective, ObjectiveTarget.Current(Controller)?.Transform);
        Place(Police, MapMarks.NearestPolice(bus.Transform.Position));
        Place(Rival, MapMarks.RivalOf(Manager));
    }

    void Place(RectTransform mark, Transform? target)
    {
        bool shown = target is not null;
        if (mark.GameObject.ActiveSelf != shown) mark.GameObject.SetActive(shown);
        if (shown) mark.AnchoredPosition = Pin(_view.ToMap(target!.Position));
    }

    Vector2 Pin(Vector2 p) => Vector2.Clamp(p, -HalfSize, HalfSize);

    static bool Shown(GameObject? panel) => panel is { ActiveSelf: true };
}
