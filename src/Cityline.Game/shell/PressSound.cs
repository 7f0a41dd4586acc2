using Cityline.Engine.UI;

namespace Cityline.Game.Shell;

/// <summary>The button click of an operation a press runs: dropped when the UI already clicked for that press, so a press is heard once.</summary>
/// <remarks>The UI clicks for every press before its listeners run (<see cref="UiClickSound"/>); an operation called from code still clicks.</remarks>
public static class PressSound
{
    static SceneRuntime? _pressRuntime;
    static int _pressFrame = -1;

    static PressSound() => UiSound.Click += static _ => { _pressRuntime = SceneRuntime.Current; _pressFrame = GameTime.FrameCount; };

    /// <summary>The button click, heard only while the "Sound" preference is 1, unless this frame's press clicked already.</summary>
    public static void Play()
    {
        if (_pressFrame == GameTime.FrameCount && ReferenceEquals(_pressRuntime, SceneRuntime.Current)) return;
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
    }
}
