using Cityline.Engine.UI;
using Cityline.Game.Core;

namespace Cityline.Game.Shell;

/// <summary>A persistent loading screen whose bar fills over a fixed time, showing a percentage, and lets the loaded scene in once full.</summary>
/// <remarks>The shown progress is driven by time, not by the load: 12 s for "Gameplay" (exactly that name), 8 s for any other scene.</remarks>
public sealed class LoadingManager : Behaviour
{
    const float GameplaySeconds = 12f;
    const float OtherSeconds = 8f;
    static readonly string[] _percentTexts = PercentTexts();

    public GameObject? loadingScreen;
    public GameObject? progressBar;
    public Text? progressText;
    public string SceneToLoad = "";

    Image? _fill;
    int _shownPercent = -1;

    public static LoadingManager? Instance { get; private set; }

    Image? Fill => _fill is { IsDestroyed: false } ? _fill : _fill = progressBar?.GetComponent<Image>();

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            DestroyImmediate(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable() => SetFill(0f);

    protected override void Update()
    {
        if (progressText is null || Fill is null) return;
        int percent = (int)MathF.Round(Fill.FillAmount * 100f, MidpointRounding.AwayFromZero);
        if (percent == _shownPercent) return;
        _shownPercent = percent;
        progressText.Value = _percentTexts[percent];
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows the loading screen and loads <paramref name="SceneName"/>, held back until the bar is full.</summary>
    public void LoadScene(string SceneName)
    {
        SetFill(0f);
        loadingScreen?.SetActive(true);
        SceneToLoad = SceneName;
        var load = SceneManager.LoadSceneAsync(SceneName);
        if (load is null) return;
        load.AllowSceneActivation = false;
        float seconds = SceneToLoad == GameConstants.Gameplay ? GameplaySeconds : OtherSeconds;
        // Owned by the manager, not the bar: hiding the screen must not hold the animation, or the load would never go in.
        Tween.Float(this, 0f, 1f, seconds, static (manager, value) => ((LoadingManager)manager).SetFill(value))
            .OnComplete(static handle => ((AsyncOperation)handle).AllowSceneActivation = true, load);
    }

    /// <summary>Hides the loading screen and stops the routines of this component; the fill animation runs on.</summary>
    public void HideLoading()
    {
        loadingScreen?.SetActive(false);
        StopAllCoroutines();
        CancelInvoke();
    }

    void SetFill(float value)
    {
        if (Fill is not null) Fill.FillAmount = value;
    }

    static string[] PercentTexts()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++) texts[i] = i + " %";
        return texts;
    }
}
