using Cityline.Game.Core;

namespace Cityline.Game.Menus;

/// <summary>The rate-us dialogue: "rate now" opens the app's store page and remembers the promise; "not now" closes the dialogue.</summary>
public sealed class RateUsController : Behaviour
{
    public void YesButtonPressed()
    {
        MenuCalls.ButtonSound();
        UrlOpener.Open(StoreLinks.AppPage);
        Preferences.SetInt(PrefKeys.Rated, 1);
    }

    public void NotNow() => GameObject.SetActive(false);
}
