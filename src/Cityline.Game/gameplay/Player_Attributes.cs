namespace Cityline.Game.Gameplay;

/// <summary>A player object with its control group; declared for level data, read by nothing.</summary>
[Serializable]
public sealed class Player_Attributes
{
    public GameObject? PlayerObject;
    /// <summary>UI group.</summary>
    public object? PlayerControls;
}
