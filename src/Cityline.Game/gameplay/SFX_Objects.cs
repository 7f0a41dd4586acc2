using Cityline.Engine.Audio;

namespace Cityline.Game.Gameplay;

/// <summary>The gameplay scene's music objects and result sounds.</summary>
[Serializable]
public sealed class SFX_Objects
{
    public GameObject[] BGMusicLoops = [];
    public AudioClip? LevelCompleteSFX;
    /// <summary>Audio clip played once when the level is lost.</summary>
    public AudioClip? LevelFailedSFX;
    /// <summary>On during the last 15 s of a timed level.</summary>
    public GameObject? CountDown;
}
