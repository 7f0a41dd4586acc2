namespace Cityline.Game.Gameplay;

/// <summary>One objective of a level: the marker that completes it and the instruction shown while it is current.</summary>
[Serializable]
public sealed class Objectives_Info
{
    /// <summary>May be empty: the objective still counts and shows its instruction.</summary>
    public GameObject? FinishPoint;
    public string Instruction = "";
}
