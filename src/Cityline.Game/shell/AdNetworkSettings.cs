namespace Cityline.Game.Shell;

/// <summary>How the offline advertising network behaves: its delays, fill rate and close rules.</summary>
/// <remarks>
/// All times are real seconds. The defaults suit a desktop player: adverts arrive quickly, most requests
/// fill, and a full-screen advert stays until the player closes it with its close button.
/// </remarks>
[Serializable]
public sealed class AdNetworkSettings
{
    /// <summary>Time from the initialise call to its completion report.</summary>
    public float InitializeSeconds = 0.5f;

    /// <summary>Time from a load request to its loaded or failed report.</summary>
    public float LoadSeconds = 0.6f;

    /// <summary>Chance in [0, 1] that a request fills; the rest fail with "No fill".</summary>
    public float FillRate = 0.9f;

    /// <summary>Seed of the fill decisions, so a run repeats exactly.</summary>
    public int Seed = 1;

    /// <summary>Time a full-screen advert stays up before its close button works.</summary>
    public float CloseButtonSeconds = 3f;

    /// <summary>When above 0, a full-screen advert closes itself after this long (headless runs); 0 waits for the player.</summary>
    public float AutoCloseSeconds;
}
