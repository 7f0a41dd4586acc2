/*
 * These tests open an initialised AdsManager, let AdvertViewsBuilder.Ensure supply the banner view
 * and the full-screen advert view, then request adverts and inspect the resulting UI. Banner tests
 * check position, text, reserved space and removal; the full-screen tests check who receives
 * clicks and Escape while an advert is up. Requests go to the manager, and the views pick them up
 * over the following frames, so host time has to pass between a call and its assertion.
 */
using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Game.Shell;
using Cityline.Tests.Engine.UI;

namespace Cityline.Tests.Game.Shell;

public sealed class AdvertViewsTests
{
    /// <summary>
    /// The rectangles are in a 1920 by 1080 layout. The top right banner is 320 wide with a 16
    /// margin, so its left edge is 1920 - 16 - 320 = 1584. The bottom one is 108 high and starts at
    /// 1080 - 108 = 972.
    /// </summary>
    public static TheoryData<string, Rect> Placements => new()
    {
        { nameof(AdsManager.showBannerTopRight), new Rect(1920f - 16f - 320f, 16f, 320f, 50f) },
        { nameof(AdsManager.showRectangleBannerTopLeft), new Rect(16f, 16f, 300f, 250f) },
        { nameof(AdsManager.showAdaptiveBannerBottom), new Rect(0f, 1080f - 108f, 1920f, 108f) },
    };

    /// <summary>
    /// The default branch shows the bottom banner, so a new row in Placements needs its own case
    /// here or it would test the wrong banner.
    /// </summary>
    static void ShowBanner(AdsManager ads, string operation)
    {
        switch (operation)
        {
            case nameof(AdsManager.showBannerTopRight): ads.showBannerTopRight(); break;
            case nameof(AdsManager.showRectangleBannerTopLeft): ads.showRectangleBannerTopLeft(); break;
            default: ads.showAdaptiveBannerBottom(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void HouseBannerView_DrawsAShowingBannerAtItsPosition_UntilItIsHidden(string operation, Rect expected)
    {
        using var ui = new UiFixture();
        var ads = ShellScenes.OpenInitialised(ui.Host);
        var (banners, _) = AdvertViewsBuilder.Ensure();

        ShowBanner(ads, operation);
        ui.Host.RunFor(0.3f);
        var drawn = Assert.Single(banners.Drawn);
        Assert.Equal(expected, drawn.Value.LayoutRect);
        Assert.Contains(drawn.Value.GetComponent<Image>()!, ui.Ui.Graphics);
        // The title may stand alone or be followed by a space and more text, so both forms are
        // accepted.
        Assert.Contains(EngineObject.FindObjectsOfType<Text>(),
            t => t.Value == drawn.Key.Advert!.Title || t.Value.StartsWith(drawn.Key.Advert.Title + " ", StringComparison.Ordinal));

        ads.hideAllBanners();
        // Hiding must destroy the drawn object as well as drop it from Drawn, and the steps give
        // both time to happen.
        ui.Host.Step(2);
        Assert.Empty(banners.Drawn);
        Assert.True(drawn.Value.IsDestroyed);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void BottomBanner_ReservesItsBand_SoAControlInTheCornerStaysClickableAboveIt(int width, int height)
    {
        using var ui = new UiFixture(width, height);
        var ads = ShellScenes.OpenInitialised(ui.Host);
        AdvertViewsBuilder.Ensure();
        var screen = UiBuild.Canvas("Screen");   // the start-up scene replaced the fixture's own canvas
        // The button's bottom edge is 60 units above the canvas bottom, which lies inside the
        // 108-unit band. It therefore has to move up once the banner shows.
        var corner = UiBuild.Button(screen, "", UiIcon.Star, UiPlace.BottomRight(-60f, -60f, 110f, 110f), UiTheme.Primary, null);

        ads.showAdaptiveBannerBottom();
        ui.Host.RunFor(0.3f);
        // A point two pixels above the screen's bottom edge must hit the banner, which shows that
        // the band is really covered.
        var band = ui.Ui.Raycast(new Vector2(width * 0.5f, height - 2f));
        Assert.NotNull(band?.GetComponentInParent<HouseBannerView>());
        var rect = corner.RectTransform.HitRect;
        // Layout units are multiplied by the canvas scale to get pixels. At height 1080 and scale
        // 1 the limit is 1080 - 108 + 0.5 = 972.5, the half pixel allowing for rounding.
        Assert.True(rect.Bottom <= height - 108f * screen.Scale + 0.5f, $"the corner button reaches {rect.Bottom} of {height}");
        // The centre alone would not reveal a partly covered button, so two points just inside its
        // lower edge are tried as well.
        foreach (var point in new[] { rect.Center, new Vector2(rect.Center.X, rect.Bottom - 2f),
            new Vector2(rect.Right - 2f, rect.Bottom - 2f) })
            Assert.Same(corner, ui.Ui.Raycast(point)?.GetComponentInParent<Button>());

        ads.hideAllBanners();
        ui.Host.Step(2);
        // The reserved height is static on Canvas, so it has to return to zero or later screens
        // would stay pushed up. The button then drops back to its 60-unit inset.
        Assert.Equal(0f, Canvas.ReservedBottom);
        Assert.Equal(height - 60f * screen.Scale, corner.RectTransform.HitRect.Bottom, 2);
    }

    [Fact]
    public void AdvertViews_AreMadeOncePerRun_AndKeepDrawingAfterASceneChange()
    {
        using var ui = new UiFixture();
        var ads = ShellScenes.OpenInitialised(ui.Host);
        var views = AdvertViewsBuilder.Ensure();
        ads.showBannerTopRight();
        ui.Host.RunFor(0.3f);

        SceneManager.LoadScene(ShellScenes.Next);
        ui.Host.Step(2);

        // A second Ensure after the scene change must hand back views equal to the first pair,
        // with one banner view in existence and its banner still drawn.
        Assert.Equal(views, AdvertViewsBuilder.Ensure());
        Assert.Single(EngineObject.FindObjectsOfType<HouseBannerView>());
        Assert.Single(views.Banners.Drawn);
    }

    [Fact]
    public void HouseAdvertScreen_BlocksClicksUnderneath_UntilItsCloseButtonAppearsAndIsPressed()
    {
        using var ui = new UiFixture();
        var ads = ShellScenes.OpenInitialised(ui.Host);
        var (_, screen) = AdvertViewsBuilder.Ensure();
        var game = UiBuild.Canvas("Game Canvas");
        int presses = 0;
        var underneath = UiBuild.Button(game, "Pause", UiIcon.Pause, UiPlace.TopRight(-28f, 28f, 84f, 84f), UiTheme.Quiet, () => presses++);
        var spot = UiFixture.Center(underneath);                  // right under the advert's close button
        ui.Host.Step();

        ads.showInterstitial();
        ui.Host.Step();
        Assert.Same(ads.Network.OnScreen, screen.Shown);
        Assert.False(screen.CloseButton.GameObject.ActiveSelf);
        // Both clicks come before the advert may close. The first is aimed at the game's button
        // and the second at the screen centre, and neither may press the button or dismiss the
        // advert.
        ui.Click(spot);
        ui.Click(new Vector2(960f, 540f));
        Assert.Equal(0, presses);
        Assert.NotNull(ads.Network.OnScreen);

        ui.Host.RunFor(1.1f);                                     // the quick network allows closing after 1 s
        Assert.True(screen.CloseButton.GameObject.ActiveSelf);
        Assert.Same(screen.CloseButton, ui.Ui.Selected);
        ui.Click(UiFixture.Center(screen.CloseButton));
        ui.Host.Step(2);

        Assert.Null(ads.Network.OnScreen);
        Assert.Null(screen.Shown);
        Assert.False(ads.isAdAlreadyShowing);
        Assert.Equal(0, presses);                                 // the close click was the advert's own
        // The same spot is clicked again once the advert is gone, which proves that the button was
        // blocked earlier and not merely missed.
        ui.Click(spot);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void Escape_OverAnAdvert_IsTheAdverts_ItClosesItOnceClosable_AndNeverGoesBackOnTheScreenUnderneath()
    {
        using var ui = new UiFixture();
        var ads = ShellScenes.OpenInitialised(ui.Host);
        AdvertViewsBuilder.Ensure();
        int backs = 0;
        // This handler stands for the screen underneath, and backs counts how often Escape reaches
        // it.
        UiBuild.Canvas("Mode Screen").GameObject.AddComponent<Cityline.Game.Menus.BackOnEscape>().Back = () => backs++;
        ui.Host.Step();

        ads.showInterstitial();
        ui.Host.Step();
        ui.Tap(Key.Escape);                                       // not closable yet: nothing happens
        Assert.NotNull(ads.Network.OnScreen);
        ui.Host.RunFor(1.1f);
        ui.Tap(Key.Escape);                                       // closable: Escape closes it, as its close button would
        Assert.Null(ads.Network.OnScreen);
        Assert.Equal(0, backs);

        ui.Tap(Key.Escape);                                       // the next Escape is the screen's again
        Assert.Equal(1, backs);
    }
}
