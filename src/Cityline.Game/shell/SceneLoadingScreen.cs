using Cityline.Engine.UI;

namespace Cityline.Game.Shell;

/// <summary>A screen that moves on to another scene behind its loading panel and bar, through its own copy of the shared loading sequence.</summary>
public abstract class SceneLoadingScreen : Behaviour
{
    /// <summary>The shared loading sequence with this screen's panel, bar and handles.</summary>
    public readonly SceneLoadSequence Loading = new();

    public GameObject? LoadingPnl { get => Loading.LoadingPnl; set => Loading.LoadingPnl = value; }

    public Image? bar { get => Loading.bar; set => Loading.bar = value; }

    public List<IAsyncOperation> scenesLoading => Loading.scenesLoading;

    public float totalSceneProgress => Loading.totalSceneProgress;
}
