namespace Cityline.Game.Shell;

/// <summary>
/// While a full-screen advert is up the back key (Escape, B) is the advert's: it closes the advert once it can be
/// closed, as its close button does, and never reaches the screen or the level underneath.
/// </summary>
public static class AdvertBackKey
{
    static int _closedFrame = -1;
    static AdsManager? _closedBy;   // a frame number means nothing in another run of the game

    /// <summary>True while an advert is on screen, and for the rest of the frame in which the back key closed one.</summary>
    public static bool Holds =>
        _closedFrame == GameTime.FrameCount && ReferenceEquals(_closedBy, AdsManager.instance)
        || AdsManager.instance is { IsDestroyed: false } ads && ads.Network.OnScreen is not null;

    /// <summary>The back key pressed over an advert: closes it if it can be closed now; false when no advert is up.</summary>
    public static bool Press()
    {
        if (AdsManager.instance is not { IsDestroyed: false } ads || ads.Network.OnScreen is not { } advert) return false;
        _closedFrame = GameTime.FrameCount;
        _closedBy = ads;
        if (advert.CanClose) ads.CloseAdvertOnScreen();
        return true;
    }
}
