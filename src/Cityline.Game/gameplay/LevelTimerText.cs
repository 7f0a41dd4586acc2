using System.Globalization;

namespace Cityline.Game.Gameplay;

/// <summary>The level timer's "mm:ss" text; a negative part keeps its minus sign before its two digits.</summary>
public static class LevelTimerText
{
    /// <summary>Up to an hour left, the texts are made once.</summary>
    static readonly NumberLabels _made = new(3600, static s => Make(s / 60, s % 60));

    public static string Format(int minutes, int seconds) =>
        minutes >= 0 && seconds is >= 0 and < 60 ? _made[minutes * 60 + seconds] : Make(minutes, seconds);

    static string Make(int minutes, int seconds) =>
        minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
}
