namespace Cityline.Game.Autoplay;

/// <summary>The autopilot's scripts by name, as <c>--autoplay</c> takes them.</summary>
public static class AutoplayScripts
{
    public const string Menus = "menus";
    public const string FreeRoam = "freeroam";

    /// <summary>Names of the scripts there are.</summary>
    public static IReadOnlyList<string> Names { get; } = [Menus, FreeRoam];

    /// <summary>The autopilot for <paramref name="name"/>, or null for an unknown script.</summary>
    public static IAutoplay? Create(string name) => name switch
    {
        Menus => MenusScript.Create(),
        FreeRoam => new FreeRoamAutopilot(),
        _ => null,
    };
}
