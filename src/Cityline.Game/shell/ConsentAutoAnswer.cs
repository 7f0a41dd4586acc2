namespace Cityline.Game.Shell;

/// <summary>How the consent form answers itself in runs without a player.</summary>
public enum ConsentAutoAnswer
{
    /// <summary>The form waits for the player.</summary>
    None,
    AllowAdverts,
    RefuseAdverts,
}
