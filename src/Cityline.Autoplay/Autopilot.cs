using Cityline.Engine.Input;

namespace Cityline.Autoplay;

/// <summary>Plays a script of clicks through the input snapshot, as the player would, and reports when it finished or got stuck.</summary>
/// <remarks>
/// Each frame it clicks the current step's button once that step's scene is open and the button can be hit, after
/// the step's chore, when it has one, is done.
/// Optional steps are passed over when the game moved on to a later step's scene without asking for them.
/// A step that waits longer than <see cref="StuckSeconds"/> of unscaled time fails the run, and so does a step whose
/// button stays locked for <see cref="LockedSeconds"/>: a level the save has not opened yet cannot be played.
/// </remarks>
public sealed class Autopilot : IAutoplay
{
    readonly IReadOnlyList<AutoplayStep> _steps;
    readonly UiClicker _clicker = new();
    int _next;
    float _waited;
    bool _choreDone;

    public Autopilot(string name, IReadOnlyList<AutoplayStep> steps)
    {
        Name = name;
        _steps = steps;
    }

    /// <summary>Unscaled seconds a step may wait for its scene and button.</summary>
    public float StuckSeconds { get; init; } = 60f;

    /// <summary>Unscaled seconds a step's button may stay locked before the run fails; the screen may open it as it starts.</summary>
    public const float LockedSeconds = 2f;

    public string Name { get; }

    /// <summary>A scene the script ends in: once every step is clicked it is finished only when this scene is open; null ends at the last click.</summary>
    public string? EndScene { get; init; }

    /// <summary>True once every step was clicked, the last click released and, when there is one, the end scene opened.</summary>
    public bool IsFinished => _next >= _steps.Count && !_clicker.IsBusy && (EndScene is null || SceneManager.ActiveScene.Name == EndScene);

    /// <summary>Why the script stopped early, or null.</summary>
    public string? Failure { get; private set; }

    public bool IsFailed => Failure is not null;

    public DriveRecord Drive => default;

    /// <summary>Steps clicked so far.</summary>
    public int StepsDone => _next;

    public void Fill(InputState state)
    {
        if (_clicker.IsBusy) { _clicker.Fill(state); return; }
        if (IsFinished || IsFailed) return;
        string scene = SceneManager.ActiveScene.Name;
        SkipPassedOptionalSteps(scene);
        if (_next >= _steps.Count)
        {
            WaitForEndScene(scene);
            return;
        }
        var step = _steps[_next];
        if (step.Scene == scene && step.Before is { } chore && !_choreDone)
        {
            _choreDone = chore(_clicker, state);
            _waited = 0f;
            return;
        }
        if (step.Scene == scene && UiClicker.Find(step.Button) is { } button)
        {
            _clicker.Click(button);
            _clicker.Fill(state);
            _next++;
            _choreDone = false;
            _waited = 0f;
            Log.Info($"Autoplay {Name}: clicks \"{step.Button}\" in {scene}");
            return;
        }
        _waited += GameTime.UnscaledDeltaTime;
        if (step.Scene == scene && _waited >= LockedSeconds && UiClicker.IsLocked(step.Button))
        {
            Failure = $"Autoplay {Name}: \"{step.Button}\" in {step.Scene} is locked; the save has not opened it yet.";
            Log.Error(Failure);
            return;
        }
        if (_waited < StuckSeconds) return;
        Failure = $"Autoplay {Name}: \"{step.Button}\" in {step.Scene} was not there to click within {StuckSeconds:0} s (scene {scene}).";
        Log.Error(Failure);
    }

    void WaitForEndScene(string scene)
    {
        _waited += GameTime.UnscaledDeltaTime;
        if (_waited < StuckSeconds) return;
        Failure = $"Autoplay {Name}: the scene {EndScene} did not open within {StuckSeconds:0} s of the last click (scene {scene}).";
        Log.Error(Failure);
    }

    void SkipPassedOptionalSteps(string scene)
    {
        while (_next < _steps.Count && _steps[_next].Optional && _steps[_next].Scene != scene && LaterStepIn(scene))
            _next++;
    }

    bool LaterStepIn(string scene)
    {
        for (int i = _next + 1; i < _steps.Count; i++)
            if (_steps[i].Scene == scene) return true;
        return false;
    }
}
