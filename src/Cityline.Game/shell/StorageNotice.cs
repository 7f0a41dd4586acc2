using Cityline.Engine.UI;

namespace Cityline.Game.Shell;

/// <summary>A short notice across the top of the screen, once per run, when the game's progress is not being saved.</summary>
/// <remarks>
/// It survives scene changes and watches the storage's notice each frame, so it shows whenever the failure comes:
/// a save that could not be read at start, a data folder or files that cannot be written later. It lets every
/// click through and fades after <see cref="ShowSeconds"/> of real time, so a paused game does not keep it up.
/// </remarks>
public sealed class StorageNotice : Behaviour
{
    public const int SortOrder = 980;

    /// <summary>How long the notice stays, in unscaled seconds.</summary>
    public float ShowSeconds = 8f;

    GameObject _root = null!;
    Text _text = null!;
    float _shownFor;

    /// <summary>The text on show, or null while hidden.</summary>
    public string? Shown => _root.ActiveSelf ? _text.Value : null;

    /// <summary>Creates the notice, with the <see cref="SaveRetry"/> beside it, unless a live one exists.</summary>
    public static StorageNotice Ensure()
    {
        foreach (var live in EngineObject.FindObjectsOfType<StorageNotice>())
            if (!live.IsDestroyed) return live;
        var go = UiBuild.Canvas("Storage Notice", SortOrder).GameObject;
        go.AddComponent<SaveRetry>();
        return go.AddComponent<StorageNotice>();
    }

    protected override void Awake()
    {
        var canvas = GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        DontDestroyOnLoad(GameObject);
        var panel = UiBuild.Panel(canvas, UiPlace.Top(0f, 24f, 1500f, 120f), UiTheme.Panel);
        panel.GameObject.Name = "Storage Notice Panel";
        UiFit.Within(panel, 16f);   // a small window at a large interface scale shrinks the line rather than cut it
        panel.OutlineColor = UiTheme.Red;
        panel.RaycastTarget = false;
        UiBuild.Icon(panel, UiIcon.Close, UiTheme.Red, UiPlace.Left(40f, 0f, 56f));
        _text = UiBuild.Label(panel, "", UiPlace.Stretch(40f, 0f, -200f, -20f), UiTheme.Body);
        _text.FontSize = 32f;
        _root = panel.GameObject;
        _root.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (_root.ActiveSelf)
        {
            _shownFor += GameTime.UnscaledDeltaTime;
            if (_shownFor >= ShowSeconds) _root.SetActive(false);
            return;
        }
        if (StorageHealth.TakeNotice() is not { } notice) return;
        _text.Value = notice;
        _shownFor = 0f;
        _root.SetActive(true);
        Log.Info("Storage notice shown: " + notice);
    }
}
