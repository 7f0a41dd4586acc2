using System.Diagnostics;

namespace Cityline.Engine.Platform;

/// <summary>Opens a web address in the desktop's browser; only well-formed https addresses are accepted.</summary>
/// <remarks>
/// The address reaches the desktop's opener (xdg-open on Linux, open on macOS, the shell's URL handler on
/// Windows) as one argument of a started process, never as text for a command interpreter, so no character
/// of it can start another command. Addresses with spaces or control characters are refused outright.
/// </remarks>
public static class UrlOpener
{
    /// <summary>Longest address accepted.</summary>
    public const int MaxLength = 2048;

    /// <summary>Starts the opener for an address that passed validation; hosts and tests may replace it.</summary>
    public static Action<ProcessStartInfo> Launcher { get; set; } = LaunchWithDesktopOpener;

    /// <summary>Opens <paramref name="url"/>; false (with a warning logged) when it is refused or the opener fails.</summary>
    public static bool Open(string? url)
    {
        if (!IsAllowed(url))
        {
            Log.Warning($"Address not opened: only https addresses without spaces or control characters are allowed ({Describe(url)}).");
            return false;
        }
        try
        {
            Launcher(StartInfoFor(url!));
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            Log.Warning($"Address could not be opened: {url} ({e.Message})");
            return false;
        }
    }

    /// <summary>True for an absolute https address with a host, at most <see cref="MaxLength"/> characters, without whitespace or control characters.</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Length > MaxLength) return false;
        foreach (char c in url)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        if (!url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)) return false;
        return Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && uri.Scheme == Uri.UriSchemeHttps
            && !string.IsNullOrEmpty(uri.Host);
    }

    /// <summary>The process that opens <paramref name="url"/> on this platform: the opener with the address as its single argument.</summary>
    public static ProcessStartInfo StartInfoFor(string url)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    /// <summary>The launcher used outside tests: starts the process and lets it run on its own.</summary>
    public static void LaunchWithDesktopOpener(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
    }

    static string Describe(string? url) => url is null ? "null" : Sanitize(url.Length > 80 ? url[..80] + "…" : url);

    static string Sanitize(string text)
    {
        var chars = text.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (char.IsControl(chars[i])) chars[i] = '?';
        return new string(chars);
    }
}
