/*
 * Covers what RunMode.Configure changes when no player is there: ApplyTo gives consent forms an
 * automatic answer and adverts a closing time, and UrlOpener logs an address instead of opening a
 * browser. The TestHost supplies the log that is searched.
 */
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

public sealed class RunModeTests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true, ConsentAutoAnswer.AllowAdverts, true)]
    [InlineData(false, ConsentAutoAnswer.None, false)]
    public void ApplyTo_LetsFormsAndAdvertsRunWithoutAPlayer_OnlyWhenUnattended(bool unattended, ConsentAutoAnswer answer, bool closesItself)
    {
        RunMode.Configure(unattended);
        var consent = new ConsentSettings();
        var network = new AdNetworkSettings();

        RunMode.ApplyTo(consent, network);

        Assert.Equal(answer, consent.AutoAnswer);
        // An attended run leaves the closing time at zero or below.
        Assert.Equal(closesItself, network.AutoCloseSeconds > 0f);
    }

    [Fact]
    public void Unattended_OpensNoBrowser_AndLogsTheAddress()
    {
        RunMode.Configure(unattended: true);

        // Open reports success although no browser starts.
        Assert.True(UrlOpener.Open("https://cityline-game.github.io/legal/privacy-policy"));

        Assert.Contains(_host.Logs.Infos, line => line.EndsWith("https://cityline-game.github.io/legal/privacy-policy", StringComparison.Ordinal));
    }
}
