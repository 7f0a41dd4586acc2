namespace Cityline.Game.Gameplay;

/// <summary>A level number; declared for level data, read by nothing.</summary>
[Serializable]
public sealed class LevelsData
{
    public int Level;
}
