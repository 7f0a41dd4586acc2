using Cityline.Engine.Audio;
using Cityline.Game.Shell;

namespace Cityline.Game.Gameplay;

/// <summary>A full-screen advert over the level stops it as the pause button does, and lets it go on when the advert closes.</summary>
/// <remarks>
/// What the level ran at when the advert came (full speed, or a result panel's slow motion) is what it returns to. A
/// resume pressed behind the advert is held back until it closes; a pause pressed behind it (or the pause that
/// showed it) leaves the level paused under its pause menu.
/// </remarks>
public sealed class AdvertPause : Behaviour
{
    public GameController Controller = null!;

    OfflineAdNetwork? _network;
    bool _holding;
    float _timeScale = 1f;
    bool _listenerPaused;

    protected override void Start()
    {
        _network = AdsManager.instance?.Network;
        if (_network is not null) _network.Changed += Follow;
        Follow();
    }

    protected override void Update() => Follow();

    protected override void OnDestroy()
    {
        if (_network is not null) _network.Changed -= Follow;
    }

    void Follow()
    {
        if (_network?.OnScreen is not null)
        {
            Hold();
            return;
        }
        if (!_holding) return;
        _holding = false;
        if (Controller.Game_Elements.PauseMenu is { ActiveSelf: true }) return;
        GameTime.TimeScale = _timeScale;
        AudioListener.Pause = _listenerPaused;
    }

    void Hold()
    {
        if (!_holding)
        {
            _holding = true;
            _timeScale = GameTime.TimeScale;
            _listenerPaused = AudioListener.Pause;
        }
        else
        {
            // Someone let the level go behind the advert: that is what to return to once it closes.
            if (GameTime.TimeScale != 0f) _timeScale = GameTime.TimeScale;
            if (!AudioListener.Pause) _listenerPaused = false;
        }
        GameTime.TimeScale = 0f;
        AudioListener.Pause = true;
    }
}
