/*
 * Builds the bus garage scene in ordered steps that share state through private fields, which stay
 * null until the step that fills them has run. The hall step makes the turntable, the bus step
 * loads it, and the garage step turns those buses into entries, widgets and a credits text. The
 * showroom step comes last because it reuses all of these to lay a second screen over the same
 * buses. Both screens lead on to mode selection and back to the main menu.
 */
using Cityline.Engine.Physics;
using Cityline.Engine.Rendering;
using Cityline.Engine.UI;
using Cityline.Game.Buses;
using Cityline.Game.Content.Buses;
using Cityline.Game.Content.Sounds;
using Cityline.Game.Core;
using Cityline.Game.Menus;
using Cityline.Game.Shell;

namespace Cityline.Game.Content.Menus;

/// <summary>
/// The garage, "PlayerSelection": the depot's lit showroom hall with the garage buses on a turntable, the
/// garage screen (bars from each bus's real ratings, name, price, lock, arrows, buy and select) and, over the
/// same buses, the showroom panel with its colours, rims and sport kit bought with credits. Setting the
/// environment variable CITYLINE_SHOWROOM to 1 opens the showroom as the scene starts.
/// </summary>
public sealed class PlayerSelectionSceneBuilder : SceneBuilder
{
    public const string SceneName = "PlayerSelection";
    public const string ShowroomVariable = "CITYLINE_SHOWROOM";

    /// <summary>
    /// Picked by bus index modulo the array length, so a sixth bus (index 5) would show the first
    /// line again.
    /// </summary>
    static readonly string[] Descriptions =
    [
        "The town's workhorse: low floor, two wide doors, easy to park.",
        "Big yellow bonnet, tight turns and a lot of small passengers.",
        "Two decks of seats; mind the low bridges and the corners.",
        "Eighteen metres that bend in the middle. Plan your turns.",
        "Long-distance comfort with the strongest engine in the depot.",
    ];

    /// <summary>
    /// Index i means the same bus here, in the garage's Players, in the ratings and in the
    /// showroom's robotWeapons, so the order must not change once BuildGarage has run.
    /// </summary>
    readonly List<BusModel> _buses = new();
    Lab_PlayerSelection _garage = null!;
    VehicleSelection _showroom = null!;
    Turntable _turntable = null!;
    GarageCamera _camera = null!;
    Canvas _canvas = null!;
    Canvas _dialogs = null!;
    GameObject _garageWidgets = null!;
    Text _credits = null!;

    public override string Name => SceneName;

    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("light", GarageRoom.ApplyLight),
        new SceneStep("templates", RegisterTemplates),
        new SceneStep("hall", BuildHall),
        new SceneStep("buses", BuildBuses),
        new SceneStep("garage", BuildGarage),
        new SceneStep("showroom", BuildShowroom),
    };

    static void RegisterTemplates()
    {
        // Bus 0 stands for the whole set: when its template is already there, registration is
        // skipped.
        if (!Resources.Exists(ResourcePaths.Bus(0))) BusTemplates.Register();
        SoundAndMusicControllerBuilder.EnsureExists();
        // The showroom's locks come from the save record, so it must be there when the scene is built.
        GameInitialization.InitializeIfNeeded();
    }

    void BuildHall()
    {
        // Without this, running the plan again on the same builder would append to the buses of
        // the previous build.
        _buses.Clear();
        var disc = GarageRoom.Build();
        _turntable = new GameObject("Turntable Drive").AddComponent<Turntable>();
        _turntable.Disc = disc;
        new GameObject("Menu Music").AddComponent<MenuThemeKeeper>();
        var eye = new GameObject("Garage Camera");
        eye.AddComponent<Camera>().FieldOfView = 42f;
        _camera = eye.AddComponent<GarageCamera>();
        _camera.Turntable = _turntable;
    }

    void BuildBuses()
    {
        for (int i = 0; i < ResourcePaths.BusCount; i++)
        {
            var bus = BusSpawner.Spawn(i, Vector3.Zero, 0f);
            if (bus is null) continue;
            bus.GetComponent<Rigidbody>()!.IsKinematic = true;   // on show: the turntable carries it
            // Only bus 0 starts visible. Turntable.Shown returns the first active bus it meets, so
            // a second active one would go unnoticed there.
            bus.SetActive(i == 0);
            _buses.Add(bus.GetComponent<BusModel>()!);
        }
        // Handed over after the loop because ToArray takes a snapshot. Place then moves the buses,
        // hidden ones included, from the world origin onto the disc without waiting for the first
        // Update.
        _turntable.Buses = _buses.ToArray();
        _turntable.Place();
    }

    void BuildGarage()
    {
        _canvas = UiBuild.Canvas("Garage Canvas");
        _dialogs = UiBuild.Canvas("Garage Dialogs", sortOrder: 10);
        _garage = new GameObject("Garage").AddComponent<Lab_PlayerSelection>();
        _garage.PreviousScene = Core.Scenes.MainMenu;
        _garage.NextScene = Core.Scenes.ModeSelection;
        var players = new PlayerAttributes[_buses.Count];
        var ratings = new BusRatings[_buses.Count];
        for (int i = 0; i < _buses.Count; i++)
        {
            var model = _buses[i];
            ratings[i] = model.Ratings;
            // A Speed rating of 50 becomes 180, half of 360, and an Acceleration rating of 50
            // becomes 75, half of 150. Any price above zero makes the bus start locked.
            players[i] = new PlayerAttributes
            {
                Name = model.DisplayName,
                Info = Descriptions[i % Descriptions.Length],
                PlayerObject = model.GameObject,
                // The bars read speed over 360 and acceleration over 150: the 0–100 ratings are scaled to match.
                Speed = (int)MathF.Round(model.Ratings.Speed * 3.6f),
                Handling = (int)MathF.Round(model.Ratings.Handling),
                Acceleration = (int)MathF.Round(model.Ratings.Acceleration * 1.5f),
                Locked = BusDesigns.All[i].Price > 0,
                cashPrice = BusDesigns.All[i].Price,
                rewardedVideoPrice = i,
            };
        }
        _garage.Players = players;
        var (widgets, credits) = GarageUi.Build(_canvas, _dialogs, _garage, ratings);
        _garageWidgets = widgets;
        _credits = credits;
    }

    void BuildShowroom()
    {
        _showroom = new GameObject("Showroom").AddComponent<VehicleSelection>();
        _showroom.NextScene = Core.Scenes.ModeSelection;
        _showroom.PrevScene = Core.Scenes.MainMenu;
        // The showroom borrows the garage's loading panel, progress bar and credits text, so
        // BuildGarage must have run first.
        _showroom.LoadingPnl = _garage.LoadingScreen;
        _showroom.bar = _garage.FillBar;
        _showroom.playerselectionCoins = _credits;
        var saved = SaveData.Instance.Players;
        // The save is read only when it covers each garage bus, which keeps saved[i] in range.
        // With five buses and three saved entries, the price-based Locked flags decide instead.
        bool fromSave = saved.Length >= _garage.Players.Length;
        var vehicles = new PlayerData[_buses.Count];
        for (int i = 0; i < vehicles.Length; i++)
        {
            var model = _buses[i];
            // The showroom takes its ratings as fractions, so a rating of 80 is passed as 0.8
            // rather than scaled as for the garage.
            vehicles[i] = new PlayerData
            {
                name = model.DisplayName,
                weapon = model.Transform,
                price = BusDesigns.All[i].Price,
                unlocked = fromSave ? !saved[i].Locked_ : !_garage.Players[i].Locked,
                Power = model.Ratings.Speed / 100f,
                Damage = model.Ratings.Acceleration / 100f,
                Range = model.Ratings.Handling / 100f,
            };
        }
        _showroom.robotWeapons = vehicles;
        var door = _canvas.GameObject.AddComponent<ShowroomDoor>();
        door.Garage = _garage;
        door.Showroom = _showroom;
        door.GarageWidgets = _garageWidgets;
        door.Camera = _camera;
        // An unset variable, or any value other than exactly "1", leaves the showroom closed at
        // the start.
        door.OpenOnStart = Environment.GetEnvironmentVariable(ShowroomVariable) == "1";
        // The door is passed in before its Panel is set because the showroom's buttons call its
        // methods. The panel comes back hidden, and the call also creates the confirmation
        // dialogue looked up below, so it has to come before that lookup.
        door.Panel = ShowroomUi.Build(_canvas, _dialogs, _showroom, door, _turntable);
        var showroomPlace = UiPlace.TopRight(-360f, 150f, 340f, MenuPieces.ChipHeight);   // under the credits, clear of the bus card
        var widgets = _garageWidgets.GetComponent<RectTransform>()!;
        UiBuild.Button(widgets, GarageUi.ShowroomLabel, UiIcon.Star, showroomPlace, UiTheme.Secondary, door.Open);

        var back = _canvas.GameObject.AddComponent<BackOnEscape>();
        // The handler captures this local, not the builder's field, so a later build that
        // reassigns the field cannot redirect it. Going back is ignored while a scene handover is
        // under way.
        var garage = _garage;
        back.Back = () => { if (!garage.Loading.IsHandingOver) garage.BackBtn(); };
        back.Closes = [Dialog(ShowroomUi.ConfirmName), garage.Selection_UI.buyDialog!, Dialog(GarageUi.NotEnoughName), door.Panel];
        // Only the showroom panel is closed through its door; for the dialogues this does nothing
        // and answers false.
        back.CloseInstead = panel =>
        {
            if (panel != door.Panel) return false;
            door.Close();
            return true;
        };
    }

    /// <summary>
    /// Searches just the direct children of the dialogue canvas for an exact name. A missing
    /// dialogue throws while the scene is being built, instead of leaving a null among the panels
    /// to close.
    /// </summary>
    GameObject Dialog(string name)
    {
        foreach (var child in _dialogs.Transform.Children)
            if (child.GameObject.Name == name) return child.GameObject;
        throw new InvalidOperationException($"the garage has no dialogue named {name}");
    }
}
