namespace Cityline.Game.Core;

/// <summary>The saved state of one bus of the garage, in the garage's order.</summary>
[Serializable]
public sealed class PlayerSaveableAttributes
{
    public string Name = "";
    /// <summary>Always empty in a save: a scene object cannot outlive its scene, so the file holds the empty reference.</summary>
    public Transform? player_;
    public int price;
    public int rewardedVideoPrice;
    public bool Locked_;
    public float Power;
    public float Damage;
    public float Range;
    public float braking;
}
