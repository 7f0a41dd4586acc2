using Cityline.Game.Content.Menus;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Shell;

namespace Cityline.Autoplay;

/// <summary>
/// The <c>menus</c> script: through the start-up chain to the main menu, then Play; in the garage it buys the cheapest
/// locked bus the coins reach and selects the bus then shown (the one owned from the start when it bought none); then
/// the career card and level 1; it ends once the gameplay scene is open.
/// </summary>
public static class MenusScript
{
    /// <summary>The first-run forms of the start-up chain, clicked when they are asked.</summary>
    public static IReadOnlyList<AutoplayStep> StartupSteps { get; } =
    [
        new(StartupSceneBuilder.SceneName, new ConsentSettings().AllowLabel, Optional: true),
        new(ConsentSceneBuilder.SceneName, ConsentSceneBuilder.AcceptLabel, Optional: true),
    ];

    /// <summary>From the main menu to career level <paramref name="level"/>: Play, Select in the garage, the career card, the level.</summary>
    public static IReadOnlyList<AutoplayStep> ToCareerLevel(int level) => ToMode(ModeSelectionSceneBuilder.CareerLabel, level);

    /// <summary>From the start-up chain into a mode: the first-run forms, Play, Select in the garage, the mode's card and, when given, the level's button.</summary>
    /// <remarks>With <paramref name="shopping"/> the garage's Select waits for that chore.</remarks>
    public static IReadOnlyList<AutoplayStep> ToMode(string card, int? level, GarageShopping? shopping = null)
    {
        var steps = new List<AutoplayStep>
        {
            StartupSteps[0],
            StartupSteps[1],
            new(MainMenuSceneBuilder.SceneName, MainMenuSceneBuilder.PlayLabel),
            new(PlayerSelectionSceneBuilder.SceneName, GarageUi.SelectLabel,
                Before: shopping is null ? null : (clicker, state) => shopping.Fill(clicker, state, AutoplayScripts.Menus)),
            new(ModeSelectionSceneBuilder.SceneName, card),
        };
        if (level is { } n) steps.Add(new(LevelSelectionSceneBuilder.SceneName, n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return steps;
    }

    /// <summary>The scene the script ends in.</summary>
    public const string EndScene = GamePlaySceneBuilder.SceneName;

    /// <summary>A fresh run of the script, with a garage chore of its own.</summary>
    public static Autopilot Create() =>
        new(AutoplayScripts.Menus, ToMode(ModeSelectionSceneBuilder.CareerLabel, 1, new GarageShopping())) { EndScene = EndScene };
}
