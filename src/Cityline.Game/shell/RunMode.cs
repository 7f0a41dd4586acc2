namespace Cityline.Game.Shell;

/// <summary>How this run is played: by a player in a window, or without one (tests, CI, the autopilot).</summary>
/// <remarks>
/// Without a player nobody answers a form or closes an advert, and no browser may open: the start-up scene
/// lets the consent form answer itself and full-screen adverts close themselves, and the address opener only logs.
/// </remarks>
public static class RunMode
{
    const float AdvertAutoCloseSeconds = 2f;

    /// <summary>True when no player is at the keyboard; the executable sets it before the first scene loads.</summary>
    public static bool Unattended { get; private set; }

    /// <summary>Seed of the town's life (its traffic and people) in the gameplay scenes; the executable sets it from <c>--seed</c>, 1 unless told.</summary>
    public static int TownSeed { get; set; } = 1;

    /// <summary>Sets the mode for this runtime; call after the runtime was created (a new runtime restores the real address opener).</summary>
    public static void Configure(bool unattended)
    {
        Unattended = unattended;
        if (unattended) UrlOpener.Launcher = static info => Log.Info("Address not opened in an unattended run: " + string.Join(' ', info.ArgumentList.Count > 0 ? info.ArgumentList : [info.FileName]));
    }

    /// <summary>Lets the consent form and full-screen adverts of the start-up services run without a player when unattended.</summary>
    public static void ApplyTo(ConsentSettings consent, AdNetworkSettings network)
    {
        if (!Unattended) return;
        consent.AutoAnswer = ConsentAutoAnswer.AllowAdverts;
        network.AutoCloseSeconds = AdvertAutoCloseSeconds;
    }
}
