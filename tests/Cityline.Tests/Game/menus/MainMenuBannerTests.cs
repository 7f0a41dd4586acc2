/*
 * Checks which advert banners are on screen as the player moves between the main menu, its panels
 * and the garage, and how often the app-open advert appears. Open initialises the adverts first
 * and the menu scene second, and keeps the manager in _ads, which Showing reads, so a test must
 * call Open before it asks what is showing. After each change the host runs for a short while
 * before the banners are compared.
 */
using Cityline.Game.Content.Scenes;
using Cityline.Game.Menus;
using Cityline.Game.Shell;
using Cityline.Tests.Game.Shell;

namespace Cityline.Tests.Game.Menus;

/// <summary>The banners around the main menu's panels, with the offline network answering at once.</summary>
public sealed class MainMenuBannerTests : IDisposable
{
    readonly MenuGame _menus = new();
    AdsManager _ads = null!;

    public void Dispose() => _menus.Dispose();

    Lab_MainMenu Open(bool showAppOpenAd = false)
    {
        _ads = ShellScenes.OpenInitialised(_menus.Host, a => a.showAppOpenAd = showAppOpenAd);
        _menus.Game.Open(MainMenuSceneBuilder.SceneName);
        _menus.Host.RunFor(0.3f);
        return ShellGame.Find<Lab_MainMenu>();
    }

    /// <summary>
    /// Gives the positions of the visible banners as one text, skipping empty slots. Sorting makes
    /// the result independent of the order of the views: TopRight and TopLeft give
    /// "TopLeft,TopRight", and no banner gives an empty text.
    /// </summary>
    string Showing()
    {
        var shown = new List<string>();
        foreach (var view in _ads.Banners.Views)
            if (view is { IsShowing: true }) shown.Add(view.Position.ToString());
        shown.Sort(StringComparer.Ordinal);
        return string.Join(",", shown);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AppOpenAdvert_ShowsOnlyWhenTheSettingsSaySo_AndOncePerStartOfTheGame(bool showAppOpenAd, int shows)
    {
        Open(showAppOpenAd);
        // A set, because the network can report a change more than once while the same advert is
        // up; that advert must count once.
        var seen = new HashSet<FullScreenAdvert>();
        _ads.Network.Changed += () => { if (_ads.Network.OnScreen is { Format: AdFormat.AppOpen } advert) seen.Add(advert); };
        // Taken after the first visit to the menu, so the comparison covers only the three visits
        // that follow.
        int requestsBefore = _ads.Network.Requests(AdFormat.AppOpen);

        for (int visit = 0; visit < 3; visit++)   // the player comes back to the menu from a level, again and again
        {
            _menus.Game.Open(MainMenuSceneBuilder.SceneName);
            // The advert gets 1.7 seconds to appear before it is closed, and the menu runs on for
            // 0.3 seconds before the next visit.
            _menus.Host.RunFor(1.7f);
            _ads.CloseAdvertOnScreen();
            _menus.Host.RunFor(0.3f);
        }

        Assert.Equal(shows, seen.Count);
        if (!showAppOpenAd) Assert.Equal(requestsBefore, _ads.Network.Requests(AdFormat.AppOpen));
    }

    [Fact]
    public void Garage_AfterTheSettingsArrowLeftTheCornerBannersUp_ShowsOnlyTheBottomBanner()
    {
        var menu = Open();
        menu.Settings();
        ShellGame.Find<SettingsController>().CloseSettings();
        _menus.Host.RunFor(0.3f);
        // Confirms the starting point: closing the settings this way leaves the corner banners up,
        // so the garage really has something to take down.
        Assert.Equal("TopLeft,TopRight", Showing());

        _menus.Game.Open(Cityline.Game.Content.Menus.PlayerSelectionSceneBuilder.SceneName);
        _menus.Host.RunFor(0.3f);

        Assert.Equal("Bottom", Showing());
    }

    [Fact]
    public void Start_LeavesOnlyTheBottomBanner()
    {
        Open();

        Assert.Equal("Bottom", Showing());
    }

    [Fact]
    public void AboutPanel_PutsUpTheCornerBanners_AndClosingBringsBackTheBottomOneAlone()
    {
        var menu = Open();

        menu.AboutUs_Pnl_Open();
        _menus.Host.RunFor(0.3f);
        Assert.Equal("TopLeft,TopRight", Showing());

        menu.AboutUs_Pnl_Close();
        _menus.Host.RunFor(0.3f);
        Assert.Equal("Bottom", Showing());
    }

    [Fact]
    public void MoreGames_HidesTheAboutPanel_ButLeavesTheCornerBannersUp()
    {
        var menu = Open();
        menu.AboutUs_Pnl_Open();
        _menus.Host.RunFor(0.3f);

        menu.MoreGames_();
        _menus.Host.RunFor(0.3f);

        // The panel is gone but its banners are not, unlike AboutUs_Pnl_Close, which brings the
        // bottom banner back.
        Assert.False(menu.aboutUS_pnl_!.ActiveSelf);
        Assert.Equal("TopLeft,TopRight", Showing());
    }
}
