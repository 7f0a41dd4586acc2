namespace Cityline.Game.Autoplay;

/// <summary>The autopilot's scripts by name, as <c>--autoplay</c> takes them.</summary>
public static class AutoplayScripts
{
    public const string Menus = "menus";
    public const string FreeRoam = "freeroam";
    public const string Career = "career";
    public const string Racing = "racing";
    public const string TimeBomb = "timebomb";
    public const string Police = "police";
    public const string Stunt = "stunt";

    /// <summary>Names of the scripts there are; "career:N" plays career level N alone.</summary>
    public static IReadOnlyList<string> Names { get; } = [Menus, FreeRoam, Career, Career + ":N", Racing, TimeBomb, Police, Stunt];

    /// <summary>The autopilot for <paramref name="name"/>, or null for an unknown script.</summary>
    public static IAutoplay? Create(string name) => name switch
    {
        Menus => MenusScript.Create(),
        FreeRoam => new FreeRoamAutopilot(),
        Career => new CareerAutopilot(null),
        Racing => new ModeAutopilot(ModeCourse.Racing),
        TimeBomb => new ModeAutopilot(ModeCourse.TimeBomb),
        Police => new ModeAutopilot(ModeCourse.Police),
        Stunt => new ModeAutopilot(ModeCourse.Stunt),
        _ when name.StartsWith(Career + ":", StringComparison.Ordinal) && int.TryParse(name.AsSpan(Career.Length + 1), System.Globalization.NumberStyles.None, null, out int n) && n >= 1
            => new CareerAutopilot(n),
        _ => null,
    };
}
