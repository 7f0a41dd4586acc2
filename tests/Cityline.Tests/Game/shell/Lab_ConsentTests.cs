/*
 * Tests the consent screen: when its panel appears, what its links open, and how Yes stores the
 * answer and moves on to the splash scene. ShellGame opens the scene and records both the scenes
 * loaded and the addresses opened, so no browser is needed.
 */
using Cityline.Game.Content.Scenes;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

public sealed class Lab_ConsentTests : IDisposable
{
    readonly ShellGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Null leaves the key unset. The value 2 still shows the panel, so only exactly 1 counts as
    /// consent, not just a value other than zero.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Screen_ShowsThePanel_UnlessConsentShownIsOne(int? stored, bool panelShown)
    {
        if (stored is { } value) Preferences.SetInt("ConsentShown", value);

        Consent screen = OpenConsent();
        _game.Host.RunFor(0.5f);

        Assert.Equal(panelShown, screen.Panel.ActiveSelf);
        Assert.Equal(panelShown ? ConsentSceneBuilder.SceneName : SplashSceneBuilder.SceneName, _game.ActiveScene);
    }

    [Fact]
    public void Links_OpenTheirAddresses_AndLeaveThePanelUp()
    {
        var screen = OpenConsent();

        screen.Component.PrivacyPolicyLink();
        screen.Component.TermsAndConditionLink();
        _game.Host.RunFor(0.5f);

        Assert.Equal(new[] { LegalLinks.PrivacyPolicy, LegalLinks.TermsAndConditions }, _game.Opened.Select(UrlOf));
        Assert.True(screen.Panel.ActiveSelf);
        Assert.Equal(ConsentSceneBuilder.SceneName, _game.ActiveScene);
        Assert.Equal(0, Preferences.GetInt("ConsentShown"));
    }

    [Fact]
    public void Link_ThatIsNotHttps_IsNotOpened()
    {
        var screen = OpenConsent();
        // Plain http replaces the configured address; the link must be refused with one warning.
        screen.Component.PrivacyPolicy = "http://cityline.example/privacy";

        screen.Component.PrivacyPolicyLink();

        Assert.Empty(_game.Opened);
        Assert.Single(_game.Host.Logs.Warnings);
    }

    [Fact]
    public void Yes_StoresTheConsent_AndLoadsTheNextSceneOnce_EvenWhenPressedTwice()
    {
        var screen = OpenConsent();

        screen.Component.Yes();
        screen.Component.Yes();
        _game.RunUntilScene(SplashSceneBuilder.SceneName, 1f);
        // Runs on after the splash scene has appeared, so that a second load from the second press
        // would show up in the list.
        _game.Host.RunFor(0.5f);

        Assert.Equal(1, Preferences.GetInt("ConsentShown"));
        Assert.Equal(new[] { ConsentSceneBuilder.SceneName, SplashSceneBuilder.SceneName }, _game.Loaded);
    }

    Consent OpenConsent()
    {
        _game.Open(ConsentSceneBuilder.SceneName);
        var component = ShellGame.Find<Lab_Consent>();
        return new Consent(component, component.ConsentPnl!);
    }

    /// <summary>
    /// The address may be an argument to a launcher program or the file name itself, so the first
    /// argument is preferred when there is one.
    /// </summary>
    static string UrlOf(System.Diagnostics.ProcessStartInfo info) => info.ArgumentList.Count > 0 ? info.ArgumentList[0] : info.FileName;

    readonly record struct Consent(Lab_Consent Component, GameObject Panel);
}
