using Cityline.Game.Core;

namespace Cityline.Game.Shell;

/// <summary>Builds one scene in the background and holds it just before activation, so the screen that moves there finds it ready.</summary>
/// <remarks>
/// The hold is released when a loading sequence asks for the same scene: it takes the held load instead of
/// starting another and lets it activate. Until then every other background load waits behind the held one,
/// so a scene carries a preloader only for the scene it moves on to.
/// </remarks>
public sealed class ScenePreLoader : Behaviour
{
    public Scenes SceneIndex = Scenes.MainMenu;
    public AsyncOperation? asyncLoad;

    public static ScenePreLoader? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            DestroyImmediate(this);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (IsDestroyed) return;
        StartCoroutine(Preload());
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The held load of <paramref name="scene"/>, released for activation, or null when none is held for that scene.</summary>
    public static AsyncOperation? Claim(string scene)
    {
        var preloader = Instance;
        if (preloader is null || preloader.IsDestroyed || preloader.asyncLoad is not { IsDone: false } load || load.SceneName != scene) return null;
        preloader.asyncLoad = null;
        load.AllowSceneActivation = true;
        return load;
    }

    System.Collections.IEnumerator Preload()
    {
        asyncLoad = SceneManager.LoadSceneAsync(SceneIndex.ToString());
        if (asyncLoad is not null)
        {
            asyncLoad.AllowSceneActivation = false;
            asyncLoad.Priority = 0;
        }
        yield return null;
    }
}
