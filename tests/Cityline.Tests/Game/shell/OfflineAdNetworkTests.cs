/*
 * Tests the simulated advert network on its own, without a scene or the advert manager. Time moves
 * only through Pump, which the helpers call in frames of a sixtieth of a second. The usual path is
 * Initialised, then Load, then Show and Close on the advert, with more pumping in between so that
 * callbacks and delays can run. The tests cover seeded fills, requests made too early, the rule of
 * one full-screen advert at a time, automatic closing and advert content.
 */
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

public sealed class OfflineAdNetworkTests : IDisposable
{
    const float Frame = 1f / 60f;

    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Fills_FollowTheSeed_AndTheFillRate()
    {
        string first = FillPattern(seed: 5), again = FillPattern(seed: 5), other = FillPattern(seed: 6);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        // Forty requests at a fill rate of 0.5 should give about 20 fills; the wide range leaves
        // room for the seed.
        Assert.InRange(first.Count(c => c == '1'), 10, 30);
    }

    [Fact]
    public void Requests_BeforeInitialisation_FailAfterTheLoadTime()
    {
        var network = new OfflineAdNetwork(ShellScenes.QuickNetwork());
        string? error = null;
        bool answered = false;

        network.LoadFullScreen(AdFormat.Interstitial, "unit", AdOrientation.Landscape, (advert, e) => { answered = true; error = e; });
        // The refusal takes as long as a load would: nothing has come back after 0.05 s, but the
        // answer is there by 0.15 s.
        Pump(network, 0.05f);
        Assert.False(answered);
        Pump(network, 0.1f);

        Assert.True(answered);
        Assert.Contains("not initialised", error);
    }

    [Fact]
    public void OneFullScreenAdvertAtATime_AndADestroyedOneStaysUntilClosed()
    {
        var network = Initialised(ShellScenes.QuickNetwork());
        var first = Load(network, "unit-a");
        var second = Load(network, "unit-b");
        string? refused = null;
        bool closed = false;
        second.FailedToShow += (_, reason) => refused = reason;
        first.Closed += _ => closed = true;

        first.Show();
        second.Show();
        // Destroying an advert that is on screen does not remove it; it stays until Close is
        // called, which works only after the closing delay of about 1 s.
        first.Destroy();
        Pump(network, 0.5f);

        Assert.Same(first, network.OnScreen);
        Assert.Equal("Another advert is on screen", refused);
        Assert.False(first.CanClose);

        Pump(network, 0.6f);
        first.Close();
        Pump(network, Frame);

        Assert.Null(network.OnScreen);
        Assert.True(closed);
    }

    [Fact]
    public void AutoClose_ClosesAFullScreenAdvert_ForRunsWithoutAPlayer()
    {
        var settings = ShellScenes.QuickNetwork();
        settings.AutoCloseSeconds = 2f;
        var network = Initialised(settings);
        var advert = Load(network, "unit");
        int impressions = 0, closes = 0;
        advert.Impression += _ => impressions++;
        advert.Closed += _ => closes++;

        advert.Show();
        // Stops just short of the 2 s limit, when the impression has been counted but the advert
        // is still open; the next 0.2 s takes it past.
        Pump(network, 1.9f);
        Assert.Equal((1, 0), (impressions, closes));
        Pump(network, 0.2f);

        Assert.Equal((1, 1), (impressions, closes));
        Assert.False(advert.CanShowAd());
    }

    [Theory]
    [InlineData(OfflineAdNetwork.TestInterstitialUnit, true)]
    [InlineData("cityline-house/interstitial-1", false)]
    public void Adverts_PromoteTheGamesOwnBusesAndModes_MarkedAsTestsForTestUnits(string unit, bool isTest)
    {
        var network = Initialised(ShellScenes.QuickNetwork());

        var content = Load(network, unit).Advert;

        Assert.Equal(isTest, content.IsTest);
        Assert.False(string.IsNullOrEmpty(content.Title));
        Assert.Matches("^#[0-9A-F]{6}$", content.Colour);
        Assert.True(content.Promotes.StartsWith("Buses/Bus_", StringComparison.Ordinal) || Enum.TryParse<Cityline.Game.Core.Mode>(content.Promotes, out _));
    }

    /// <summary>
    /// Sends 40 requests and writes 1 for a fill and 0 for none, in request order, so two runs can
    /// be compared as strings.
    /// </summary>
    static string FillPattern(int seed)
    {
        var settings = ShellScenes.QuickNetwork(fillRate: 0.5f);
        settings.Seed = seed;
        var network = Initialised(settings);
        var pattern = new char[40];
        for (int i = 0; i < pattern.Length; i++)
        {
            // The callbacks run later, during Pump, so they need their own copy; the shared loop
            // variable would be 40 by then.
            int index = i;
            network.LoadFullScreen(AdFormat.Interstitial, "unit", AdOrientation.Landscape, (advert, _) => pattern[index] = advert is null ? '0' : '1');
        }
        Pump(network, 0.2f);
        return new string(pattern);
    }

    static OfflineAdNetwork Initialised(AdNetworkSettings settings)
    {
        var network = new OfflineAdNetwork(settings);
        network.Initialize(() => { });
        // One frame beyond the set time makes sure that the last step passes the limit.
        Pump(network, settings.InitializeSeconds + Frame);
        Assert.True(network.IsInitialized);
        return network;
    }

    static FullScreenAdvert Load(OfflineAdNetwork network, string unit)
    {
        FullScreenAdvert? loaded = null;
        network.LoadFullScreen(AdFormat.Interstitial, unit, AdOrientation.Landscape, (advert, _) => loaded = advert);
        Pump(network, network.Settings.LoadSeconds + Frame);
        // IsType fails on null, so a caller gets a loaded advert or a failed test; the settings
        // must therefore give a fill.
        return Assert.IsType<FullScreenAdvert>(loaded);
    }

    static void Pump(OfflineAdNetwork network, float seconds)
    {
        // The small tolerance stops rounding in the sum from adding a frame: 0.1 s is meant to be
        // 6 frames, not 7.
        for (float t = 0f; t < seconds - 1e-4f; t += Frame) network.Pump(Frame);
    }
}
