using Cityline.Game.Shell;

namespace Cityline.Game.Gameplay;

/// <summary>Short HUD lines for the sounds that tell the player something, shown while captions are switched on.</summary>
public static class Captions
{
    public const string Go = "Countdown: GO!";
    public const string PoliceClosing = "Siren: the police are closing in";
    public const string BombWarning = "Bomb warning: speed up!";

    static readonly string[] _countdown = [Go, "Countdown: 1", "Countdown: 2", "Countdown: 3"];

    /// <summary>The countdown's figure as a caption: "Countdown: 3" down to "Countdown: GO!" at 0.</summary>
    public static string Countdown(int figure) => _countdown[Math.Clamp(figure, 0, _countdown.Length - 1)];

    public static void Show(string text)
    {
        if (AccessSettings.Captions) CaptionLines.Current?.Add(text);
    }
}
