using Cityline.Engine.UI;

namespace Cityline.Game.Shell;

/// <summary>Plays the button sound for every button, toggle, drop-down choice and slider step of the UI, through the controller beside it.</summary>
/// <remarks>Only the live controller's copy plays, so a second controller waiting to remove itself never doubles the click.</remarks>
public sealed class UiClickSound : Behaviour
{
    SoundAndMusicController? _controller;

    protected override void Awake() => _controller = GetComponent<SoundAndMusicController>();

    protected override void OnEnable() => UiSound.Click += OnClick;

    protected override void OnDisable() => UiSound.Click -= OnClick;

    void OnClick(Selectable source)
    {
        if (_controller is { IsDestroyed: false } && SoundAndMusicController.Instance == _controller) _controller.PlayButtonPressedSound();
    }
}
