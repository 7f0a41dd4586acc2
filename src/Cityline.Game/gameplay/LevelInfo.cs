namespace Cityline.Game.Gameplay;

/// <summary>A player start, time and objective text of a level; declared for level data, read by nothing.</summary>
[Serializable]
public sealed class LevelInfo
{
    public Transform? playerPos;
    public float levelTime;
    public string ObjectiveText = "";
}
