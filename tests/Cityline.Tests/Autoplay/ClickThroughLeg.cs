using Cityline.Autoplay;
using Cityline.Engine.Input;

namespace Cityline.Tests.Autoplay;

/// <summary>A stand-in leg: clicks one button and is done once <paramref name="endScene"/> is open; it notes the scene it started in.</summary>
public sealed class ClickThroughLeg(string name, string button, string endScene, List<string> started) : IAutoplay
{
    readonly UiClicker _clicker = new();
    bool _begun;

    public string Name => name;

    public bool IsFinished => _begun && !_clicker.IsBusy && SceneManager.ActiveScene.Name == endScene;

    public bool IsFailed => Failure is not null;

    public string? Failure { get; set; }

    public DriveRecord Drive => new(10, 0);

    public void Fill(InputState state)
    {
        if (!_begun)
        {
            _begun = true;
            started.Add(name + "@" + SceneManager.ActiveScene.Name);
        }
        if (_clicker.IsBusy) { _clicker.Fill(state); return; }
        if (SceneManager.ActiveScene.Name != endScene && UiClicker.Find(button) is { } target)
        {
            _clicker.Click(target);
            _clicker.Fill(state);
        }
    }
}
