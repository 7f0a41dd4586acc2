using Cityline.Engine.Input;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Scenes;

namespace Cityline.Autoplay;

/// <summary>
/// The <c>all</c> script: plays its legs one after another, each an existing script that finds its own way through
/// the menus. Between legs it leaves the gameplay scene as a player does, with the result panel's "Main menu" (or
/// the pause menu's, when nothing ended the level), and starts the next leg once the main menu is open; after
/// the last leg it ends in the main menu, so the round can be played again from there.
/// </summary>
/// <remarks>A leg that fails fails the round: the scene it stopped in is no place the next leg can start from.</remarks>
public sealed class AllAutoplay : IAutoplay
{
    /// <summary>The house advert's close button, by its object's name.</summary>
    const string CloseAdvertLabel = "Close Advert";

    /// <summary>Unscaled seconds to give a press on the way out before pressing again.</summary>
    const float PressAgainSeconds = 1f;

    readonly IReadOnlyList<AllLeg> _legs;
    readonly UiClicker _clicker = new();
    IAutoplay? _current;
    int _next;
    float _waited;
    float _sincePress = PressAgainSeconds;
    double _meters;
    int _flips;
    bool _finished;

    public AllAutoplay(IReadOnlyList<AllLeg> legs) => _legs = legs;

    public string Name => AutoplayScripts.All;

    public bool IsFinished => _finished;

    public bool IsFailed => Failure is not null;

    public string? Failure { get; private set; }

    public DriveRecord Drive => new(_meters + (_current?.Drive.Meters ?? 0), _flips + (_current?.Drive.Flips ?? 0));

    /// <summary>Legs played to their end so far.</summary>
    public int LegsDone => _current is null ? _next : _next - 1;

    /// <summary>Unscaled seconds the way back to the main menu may take.</summary>
    public float StuckSeconds { get; init; } = 60f;

    public void Fill(InputState state)
    {
        if (_finished || IsFailed) return;
        if (_clicker.IsBusy) { _clicker.Fill(state); return; }
        if (_current is null)
        {
            if (SceneManager.ActiveScene.Name != MainMenuSceneBuilder.SceneName && _next > 0) { Leave(state); return; }
            _waited = 0f;
            _sincePress = PressAgainSeconds;
            if (_next >= _legs.Count)
            {
                _finished = true;
                Log.Info($"Autoplay {Name}: the round of {_legs.Count} scripts is through");
                return;
            }
            _current = _legs[_next++].Start();
            Log.Info($"Autoplay {Name}: plays {_current.Name}");
        }
        _current.Fill(state);
        if (_current.IsFailed)
        {
            Failure = $"Autoplay {Name}: {_current.Name} failed: {_current.Failure}";
            Log.Error(Failure);
            return;
        }
        if (!_current.IsFinished) return;
        _meters += _current.Drive.Meters;
        _flips += _current.Drive.Flips;
        _current = null;
    }

    /// <summary>
    /// Back to the main menu: "Main menu" on the result panel or, when no panel is up, on the pause menu. An advert
    /// the pause brings up is closed first, as a player does; a press the advert swallowed is made again, while the
    /// game itself ignores a second press once the menu is loading.
    /// </summary>
    void Leave(InputState state)
    {
        float dt = GameTime.UnscaledDeltaTime;
        _waited += dt;
        _sincePress += dt;
        if (_waited > StuckSeconds)
        {
            Failure = $"Autoplay {Name}: the main menu did not open within {StuckSeconds:0} s of leaving scene {SceneManager.ActiveScene.Name}.";
            Log.Error(Failure);
            return;
        }
        if (_sincePress < PressAgainSeconds || Click(CloseAdvertLabel, state)) return;
        if (Click(ResultPanelsBuilder.MainMenuLabel, state) || (SceneManager.ActiveScene.Name == GamePlaySceneBuilder.SceneName && Click(GameplayHudBuilder.PauseLabel, state)))
            _sincePress = 0f;
    }

    bool Click(string label, InputState state) => _clicker.TryClick(label, state, Name);
}
