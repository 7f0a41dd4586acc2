using System.Collections;
using Cityline.Engine.UI;

namespace Cityline.Game.Shell;

/// <summary>The loading sequence a screen carries: shows its loading panel, loads a scene and fills the bar with the real progress.</summary>
/// <remarks>
/// The routine belongs to the screen that started it, so it ends with that screen's scene; its closing steps
/// (banners hidden, panel hidden) run only where the screen outlives the load. A start while an earlier load
/// of this screen is still under way is ignored: a second load would race the first to replace the scene.
/// </remarks>
public sealed class SceneLoadSequence
{
    const float InterstitialLeadSeconds = 2f;
    const float InterstitialTailSeconds = 0.5f;

    /// <summary>The loading panel, shown while a load runs.</summary>
    public GameObject? LoadingPnl;

    /// <summary>The loading bar; its fill runs from 0 to 1.</summary>
    public Image? bar;

    /// <summary>Every load this screen started; averaged for the bar.</summary>
    public readonly List<IAsyncOperation> scenesLoading = new();

    /// <summary>The averaged progress of <see cref="scenesLoading"/>, in percent.</summary>
    public float totalSceneProgress;

    bool _handingOver;

    /// <summary>True from a start until the started load is done (or could not start).</summary>
    public bool IsHandingOver => _handingOver;

    /// <summary>Shows the panel, starts loading <paramref name="scene"/> and follows it on <paramref name="owner"/>; false when ignored.</summary>
    public bool GameLoad(Behaviour owner, string scene, SceneLoadForm form = SceneLoadForm.Plain)
    {
        if (_handingOver) return false;
        _handingOver = true;
        LoadingPnl?.SetActive(true);
        if (form != SceneLoadForm.Plain) ShowCornerBanners();
        Load(owner, scene, form);
        return true;
    }

    /// <summary>The interstitial form: after 2 s of real time the advert, the loading panel and the banners, then 0.5 s later the load; false when ignored.</summary>
    /// <remarks>The caller has already shown <paramref name="advertisementPanel"/>; it is hidden when the advert is shown.</remarks>
    public bool ShowAdThenLoad(Behaviour owner, string scene, GameObject? advertisementPanel)
    {
        if (_handingOver) return false;
        _handingOver = true;
        owner.StartCoroutine(InterstitialThenLoad(owner, scene, advertisementPanel));
        return true;
    }

    /// <summary>Follows every handle until done, filling the bar each frame; an empty list ends at once.</summary>
    public IEnumerator GetSceneLoadProgress(SceneLoadForm form)
    {
        for (int i = 0; i < scenesLoading.Count; i++)
        {
            while (!scenesLoading[i].IsDone)
            {
                totalSceneProgress = LoadProgress.AveragePercent(scenesLoading);
                if (bar is not null) bar.FillAmount = LoadProgress.BarFill(totalSceneProgress);
                yield return null;
            }
        }
        if (form == SceneLoadForm.Banner)
        {
            AdsManager.instance?.hideTopRightBanner();
            AdsManager.instance?.hideTopLeftBanner();
        }
        LoadingPnl?.SetActive(false);
        _handingOver = false;
    }

    /// <remarks>Real time: a screen opened from a paused or slowed level must still move on.</remarks>
    IEnumerator InterstitialThenLoad(Behaviour owner, string scene, GameObject? advertisementPanel)
    {
        yield return Wait.RealSeconds(InterstitialLeadSeconds);
        AdsManager.instance?.showInterstitial();
        advertisementPanel?.SetActive(false);
        LoadingPnl?.SetActive(true);
        ShowCornerBanners();
        yield return Wait.RealSeconds(InterstitialTailSeconds);
        Load(owner, scene, SceneLoadForm.Banner);
    }

    void Load(Behaviour owner, string scene, SceneLoadForm form)
    {
        var handle = ScenePreLoader.Claim(scene) ?? SceneManager.LoadSceneAsync(scene);
        if (handle is null)
        {
            _handingOver = false;   // unknown scene: logged by the scene manager, and the button works again
            LoadingPnl?.SetActive(false);
            return;
        }
        scenesLoading.Add(handle);
        owner.StartCoroutine(GetSceneLoadProgress(form));
    }

    static void ShowCornerBanners()
    {
        var ads = AdsManager.instance;
        if (ads is null) return;
        ads.hideBottomBanner();
        ads.showRectangleBannerTopLeft();
        ads.showBannerTopRight();
    }
}
