namespace Cityline.Game.Shell;

/// <summary>The hand-over between the first scenes of the build: each step loads the scene after its own in build order.</summary>
public static class StartupChain
{
    /// <summary>Replaces the active scene with the one after it in the build list, at the end of this frame.</summary>
    public static void LoadNextScene() => SceneManager.LoadScene(SceneManager.ActiveScene.BuildIndex + 1);
}
