/*
 * Checks which addresses UrlOpener accepts and how it hands them to the system's opener. A
 * recording launcher takes the place of the real one, so a test sees the ProcessStartInfo that
 * would have been started and no browser opens. Refusals and failures are read from the return
 * value and the host's warning log.
 */
using System.Diagnostics;

namespace Cityline.Tests.Engine.Platform;

public sealed class UrlOpenerTests : IDisposable
{
    readonly TestHost _host = new();
    readonly List<ProcessStartInfo> _launched = new();

    /// <summary>
    /// Runs after the field initialisers, so the host is already up when the launcher is replaced.
    /// </summary>
    public UrlOpenerTests() => UrlOpener.Launcher = _launched.Add;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("https://cityline.example/privacy")]
    [InlineData("HTTPS://CITYLINE.EXAMPLE/terms?lang=en&v=2#top")]
    [InlineData("https://cityline.example:8443/a%20b")]
    public void Open_PassesAnHttpsAddress_AsTheOpenersSingleArgument(string url)
    {
        Assert.True(UrlOpener.Open(url));

        var info = Assert.Single(_launched);
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(url, info.FileName);
        }
        else
        {
            Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
            Assert.False(info.UseShellExecute);
            // The address must be one entry in ArgumentList, with Arguments left empty, so it is
            // not split or quoted again on its way to the opener.
            Assert.Equal(new[] { url }, info.ArgumentList);
            Assert.Equal("", info.Arguments);
        }
    }

    /// <summary>
    /// The cases cover a missing value, other schemes, a missing scheme or host, and spaces or
    /// control characters at different places, including a non-breaking space.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("http://cityline.example/privacy")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("cityline.example/privacy")]
    [InlineData("https://")]
    [InlineData("https:///path-without-host")]
    [InlineData("https://cityline.example/a b")]
    [InlineData(" https://cityline.example/")]
    [InlineData("https://cityline.example/\n--new-window")]
    [InlineData("https://cityline.example/\t")]
    [InlineData("https://cityline.example/\u0007")]
    [InlineData("https://cityline.example/\u00a0")]
    [InlineData("https://cityline.example/\u0000")]
    public void Open_RefusesEverythingButAPlainHttpsAddress_AndLaunchesNothing(string? url)
    {
        Assert.False(UrlOpener.IsAllowed(url));
        Assert.False(UrlOpener.Open(url));

        Assert.Empty(_launched);
        // Both calls above together leave one warning, so asking IsAllowed and then Open does not
        // report a refusal twice.
        Assert.Single(_host.Logs.Warnings);
    }

    [Fact]
    public void Open_RefusesAnOverlongAddress()
    {
        // The 25 characters before the padding take the address over the limit, and its form is
        // otherwise acceptable, so the length alone decides.
        string url = "https://cityline.example/" + new string('a', UrlOpener.MaxLength);

        Assert.False(UrlOpener.Open(url));
        Assert.Empty(_launched);
    }

    [Fact]
    public void Open_ReportsAFailingOpener_AsAWarning()
    {
        // Process.Start throws this exception type when a program cannot be started. Open has to
        // turn it into false and a warning.
        UrlOpener.Launcher = _ => throw new System.ComponentModel.Win32Exception("no opener installed");

        Assert.False(UrlOpener.Open("https://cityline.example/"));
        Assert.Contains(_host.Logs.Warnings, w => w.Contains("no opener installed"));
    }
}
