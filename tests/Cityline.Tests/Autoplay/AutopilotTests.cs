/*
 * Tests that the autopilot plays a list of steps by clicking real buttons through the input
 * system. Each test puts up a scene with buttons that note their clicks in _clicks, makes the
 * pilot the input source through Pilot, and lets the host run frames until the script finishes or
 * fails. The scene has to be in place first, since the pilot acts on whatever is showing from its
 * first frame.
 */
using Cityline.Autoplay;
using Cityline.Engine.Input;
using Cityline.Engine.UI;

namespace Cityline.Tests.Autoplay;

public sealed class AutopilotTests : IDisposable
{
    readonly TestHost _host = new(frameSeconds: 0.02f);
    readonly List<string> _clicks = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Autopilot_ClicksTheStepsThroughThePointer_InOrder()
    {
        // The buttons are built in the opposite order to the steps, so the clicks can only come
        // out right if the script decides the order.
        var canvas = Screen("Menu");
        UiBuild.Button(canvas, "Second", UiIcon.None, UiPlace.Center(0f, 200f, 300f, 100f), UiTheme.Primary, () => _clicks.Add("Second"));
        UiBuild.Button(canvas, "First", UiIcon.None, UiPlace.Center(0f, 0f, 300f, 100f), UiTheme.Primary, () => _clicks.Add("First"));
        var pilot = Pilot(new AutoplayStep("Menu", "First"), new AutoplayStep("Menu", "Second"));

        _host.RunUntil(() => pilot.IsFinished, 2f, "the script's end");

        Assert.Equal(new[] { "First", "Second" }, _clicks);
        // The last click must also be let go, leaving no button held once the script ends.
        Assert.False(Input.GetMouseButton(MouseButton.Left));
    }

    [Fact]
    public void Autopilot_DoesNotClickAButtonUnderADialogue_AndFailsWhenStuck()
    {
        var canvas = Screen("Menu");
        UiBuild.Button(canvas, "Play", UiIcon.None, UiPlace.Center(0f, 0f, 300f, 100f), UiTheme.Primary, () => _clicks.Add("Play"));
        // The higher sort order puts this canvas on top, and its 800x600 panel shares the button's
        // centre, covering all of its 300x100 area.
        var dialogue = UiBuild.Canvas("Dialogue", sortOrder: 5);
        UiBuild.Panel(dialogue, UiPlace.Center(0f, 0f, 800f, 600f));
        var pilot = Pilot(new AutoplayStep("Menu", "Play"));

        // The pilot gives up after 1 second stuck, well inside the 3 seconds allowed here.
        _host.RunUntil(() => pilot.IsFailed, 3f, "the autopilot to give up");

        Assert.Empty(_clicks);
        Assert.Contains("\"Play\"", pilot.Failure);
        Assert.Single(_host.Logs.Errors);
    }

    [Fact]
    public void Autopilot_PassesOverAnOptionalStep_WhenTheGameMovesOnWithoutIt()
    {
        SceneManager.Register(new DelegateSceneBuilder("Form", _ => { }));
        SceneManager.Register(new DelegateSceneBuilder("Menu", _ =>
        {
            var canvas = UiBuild.Canvas("Menu Canvas");
            UiBuild.Button(canvas, "Play", UiIcon.None, UiPlace.Center(0f, 0f, 300f, 100f), UiTheme.Primary, () => _clicks.Add("Play"));
        }));
        SceneManager.LoadScene("Form");
        _host.Step();
        var pilot = Pilot(new AutoplayStep("Form", "Allow", Optional: true), new AutoplayStep("Menu", "Play"));
        // Half a second is under the 1 second stuck limit, so the pilot is still waiting for the
        // missing "Allow" button when the scene changes.
        _host.RunFor(0.5f);

        SceneManager.LoadScene("Menu");
        _host.RunUntil(() => pilot.IsFinished, 1f, "the script's end");

        Assert.Equal(new[] { "Play" }, _clicks);
    }

    /// <summary>
    /// Opens an empty scene under the name the steps will ask for, and runs a frame before making
    /// the canvas that the test fills.
    /// </summary>
    Canvas Screen(string scene)
    {
        SceneManager.Register(new DelegateSceneBuilder(scene, _ => { }));
        SceneManager.LoadScene(scene);
        _host.Step();
        return UiBuild.Canvas("Canvas");
    }

    /// <summary>
    /// The short limit of 1 second, 50 frames at 0.02, keeps the failing test quick; a test that
    /// idles on purpose must stay below it.
    /// </summary>
    Autopilot Pilot(params AutoplayStep[] steps)
    {
        var pilot = new Autopilot("test", steps) { StuckSeconds = 1f };
        Input.Source = pilot;
        return pilot;
    }
}
