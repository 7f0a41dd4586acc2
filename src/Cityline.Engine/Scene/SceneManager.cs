using Cityline.Engine.Platform;

namespace Cityline.Engine.Scene;

/// <summary>The build list of scenes and the loads between them.</summary>
/// <remarks>
/// Loading replaces the active scene; objects moved to the persistent root stay. A synchronous load happens
/// at the end of the current frame; an asynchronous one builds a step per frame and activates when allowed.
/// </remarks>
public static class SceneManager
{
    static readonly List<SceneBuilder> _buildList = new();

    /// <summary>Raised after a loaded scene became the active one and its objects received Awake and OnEnable.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>The name <see cref="LoadStepTimed"/> gives the activation of a loaded scene (old scene torn down, Awake and OnEnable of the new one).</summary>
    public const string ActivationStep = "(activation)";

    /// <summary>Raised after each build step of a load and after its activation: scene name, step name, milliseconds taken.</summary>
    /// <remarks>For load-time figures (the benchmark); handlers must not load scenes.</remarks>
    public static event Action<string, string, double>? LoadStepTimed;

    /// <summary>When true, a full garbage collection follows every scene activation, before <see cref="SceneLoaded"/> is raised.</summary>
    /// <remarks>
    /// The old scene and the builder's scratch become garbage at once; collecting it while the load is still under
    /// way keeps that work out of play, where it would otherwise come due as a late, long collection. Hosts of the
    /// real game switch it on; tests leave it off. The collection compacts the large objects too and hands the
    /// memory it frees back to the system, so that each load starts from what is live, not from the last one's peak.
    /// </remarks>
    public static bool CollectAfterLoad { get; set; }

    /// <summary>
    /// Milliseconds of an asynchronous load's build steps one frame may run: steps follow one another in a frame until
    /// this much has gone, and the activation follows the last step if time is left, so a load spends fewer frames
    /// drawing the old scene; 0, the default, runs one step a frame and activates on the frame after the last.
    /// </summary>
    /// <remarks>
    /// A window's host sets it: there every frame of the old scene costs its drawing. A headless run keeps one step a
    /// frame, so that a load takes the same frames every run.
    /// </remarks>
    public static double LoadStepBudgetMs { get; set; }

    /// <summary>The running gameplay scene.</summary>
    public static Scene ActiveScene => SceneRuntime.Current.Active;

    /// <summary>Number of scenes in the build list.</summary>
    public static int SceneCountInBuildSettings => _buildList.Count;

    /// <summary>True while a load is queued or in progress.</summary>
    public static bool IsLoading => SceneRuntime.Current.Loader.IsLoading;

    /// <summary>Adds a scene at the end of the build list (its build index is its position); a name registered again replaces the builder.</summary>
    public static void Register(SceneBuilder builder)
    {
        int existing = _buildList.FindIndex(b => b.Name == builder.Name);
        if (existing >= 0) _buildList[existing] = builder;
        else _buildList.Add(builder);
    }

    /// <summary>Empties the build list and forgets listeners (hosts, tests).</summary>
    public static void ClearBuildList()
    {
        _buildList.Clear();
        SceneLoaded = null;
        LoadStepTimed = null;
    }

    /// <summary>The build index of the scene named <paramref name="name"/>, or -1.</summary>
    public static int GetBuildIndex(string name) => _buildList.FindIndex(b => b.Name == name);

    /// <summary>The name of the scene at <paramref name="buildIndex"/>, or null.</summary>
    public static string? GetSceneName(int buildIndex) => buildIndex >= 0 && buildIndex < _buildList.Count ? _buildList[buildIndex].Name : null;

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public static void LoadScene(string name)
    {
        int index = GetBuildIndex(name);
        if (index < 0) { Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build list."); return; }
        SceneRuntime.Current.Loader.LoadNow(_buildList[index], index);
    }

    public static void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count) { Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it is not in the build list."); return; }
        SceneRuntime.Current.Loader.LoadNow(_buildList[buildIndex], buildIndex);
    }

    /// <summary>Starts building a scene over the following frames; null (with an error logged) for an unknown name.</summary>
    public static AsyncOperation? LoadSceneAsync(string name)
    {
        int index = GetBuildIndex(name);
        if (index < 0) { Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build list."); return null; }
        return SceneRuntime.Current.Loader.LoadAsync(_buildList[index], index);
    }

    public static AsyncOperation? LoadSceneAsync(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count) { Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it is not in the build list."); return null; }
        return SceneRuntime.Current.Loader.LoadAsync(_buildList[buildIndex], buildIndex);
    }

    internal static void RaiseLoadStepTimed(string scene, string step, double milliseconds) => LoadStepTimed?.Invoke(scene, step, milliseconds);

    internal static void RaiseSceneLoaded(Scene scene)
    {
        if (CollectAfterLoad) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var handlers = SceneLoaded;
        if (handlers is null) return;
        foreach (Action<Scene> handler in handlers.GetInvocationList())
        {
            try { handler(scene); }
            catch (Exception e) { Log.Exception(e, $"scene loaded handler for '{scene.Name}'"); }
        }
    }
}
