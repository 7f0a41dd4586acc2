using System.Globalization;

namespace Cityline.Game.Gameplay;

/// <summary>The level timer's "mm:ss" text; a negative part keeps its minus sign before its two digits.</summary>
public static class LevelTimerText
{
    public static string Format(int minutes, int seconds) =>
        minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
}
