using Cityline.Engine.Rendering;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Town;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Menus;
using Cityline.Game.Road;
using Cityline.Game.Shell;

namespace Cityline.Tests.Hosting;

/// <summary>
/// Puts the game's run-wide state (statics that outlive a runtime) back to a fresh start of the executable, so that
/// no test inherits a save record, a game state, a seed or a clock from the one before it: test classes run in a
/// different order every time. Every test host calls it; fixtures never reset these by hand.
/// </summary>
/// <remarks>
/// Singletons that are components (the level manager, the loading screen, the sound controller…) let go of
/// themselves when the runtime destroys their objects; the static registries of components (traffic obstacles,
/// police on duty) empty the same way. Caches of generated meshes and sounds stay: they hold content, not state.
/// </remarks>
static class FreshGame
{
    /// <summary>The resolution scale the renderer picked for this machine before any quality level was chosen.</summary>
    static readonly float _machineResolutionScale = RenderSettings.ResolutionScale;

    public static void Reset()
    {
        GameManager.ResetForTests();
        SaveData.Instance = null!;
        DataHandler.ResetForTests();
        LevelResults.Clear();
        SoundAndMusicController.ResetForTests();
        PassangerManager.Instance = null;   // keeps its object after the object is gone
        AnalyticsManager.ResetForTests();
        AnalyticsFileSink.ResetForTests();
        RunMode.Configure(unattended: false);
        RunMode.TownSeed = 1;
        LevelLoader.FolderOverride = null;
        TownLoader.FolderOverride = null;
        StoreLinks.ResetForTests();
        RenderSettings.ApplyDay();   // the night scene and the sky button leave their light behind
        RenderSettings.ResolutionScale = _machineResolutionScale;
        QualityLevels.ResetForTests();
        GameRandom.InitState(1);
        WallClock.FollowMachine();
    }
}
