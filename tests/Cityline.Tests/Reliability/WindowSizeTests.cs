/*
 * Compares which controls can be clicked before and after a window changes size. Each listing
 * opens a scene in its own host at 1280×720, changes the static Screen size while the scene runs,
 * lets it run on, and collects the sorted hierarchy paths of the controls that pass a bounds check
 * and a raycast. Two listings are then compared for equality. The minimise test keeps one host
 * through a 0×0 spell and compares its controls with a listing taken beforehand.
 */
using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content;
using Cityline.Tests.Engine.Vehicles;

namespace Cityline.Tests.Reliability;

/// <summary>
/// The game's screens after the window is resized while they run: every control a player can reach at
/// 1920×1080 is still inside the window and takes a click at its centre, and a minimised 0×0 window breaks nothing.
/// </summary>
public sealed class WindowSizeTests : IDisposable
{
    public void Dispose()
    {
        // Screen is static, so a failed assertion could otherwise leave its odd size to later
        // tests.
        Screen.Width = 1280;
        Screen.Height = 720;
    }

    public static TheoryData<string, int, int> ScreensAndSizes()
    {
        // Five scenes times four sizes give 20 cases, covering small, large, 4:3 and ultrawide
        // windows.
        var data = new TheoryData<string, int, int>();
        foreach (string scene in new[] { "Startup", "MainMenu", "UiGallery", "ServicesPanel", "TestTrack" })
            foreach (var (width, height) in new[] { (640, 360), (3840, 2160), (1024, 768), (2560, 1080) })
                data.Add(scene, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensAndSizes))]
    public void Controls_StayInsideWindowAndClickable_WhenWindowIsResized(string scene, int width, int height)
    {
        var reference = ReachableControls(scene, 1920, 1080);
        var resized = ReachableControls(scene, width, height);

        // Two empty lists would be equal, so without this a scene that shows nothing would pass.
        Assert.NotEmpty(reference);
        Assert.Equal(reference, resized);
    }

    [Fact]
    public void Driving_GoesOnAndUiRecovers_WhileWindowIsMinimisedToZero()
    {
        // Runs before the test's own host is created, since the helper opens and disposes one
        // itself.
        var reference = ReachableControls("TestTrack", 1280, 720);
        using var host = new TestHost();
        var input = QueuedInput.Install();
        Open(host, "TestTrack");
        var bus = VehicleSceneManager.Instance!.ActivePlayerVehicle!;
        input.Key(Key.Up, true);
        input.Next(s => s.MousePosition = new Vector2(900f, 500f));
        host.RunFor(1f);
        var before = bus.Transform.Position;

        Screen.Width = 0;
        Screen.Height = 0;
        host.RunFor(2f);
        // Checked while the size is still zero, when a division by it would show up as NaN or
        // infinity.
        foreach (var graphic in UiSystem.Ensure().Graphics)
            Assert.True(IsFinite(graphic.RectTransform.ScreenRect), $"{Path(graphic)} at {graphic.RectTransform.ScreenRect}");
        Assert.True((bus.Transform.Position - before).Length() > 3f, "the bus stopped while the window was minimised");
        Screen.Width = 1280;
        Screen.Height = 720;
        // Gives the interface time to lay itself out at the restored size before it is compared.
        host.RunFor(1f);

        Assert.Equal(reference, Reachable());
        Assert.Empty(host.Logs.Errors);
        Assert.Empty(Log.Exceptions);
    }

    /// <summary>Opens <paramref name="scene"/> in a 1280×720 window, resizes it, and lists the controls inside the window that a click at their centre reaches.</summary>
    static List<string> ReachableControls(string scene, int width, int height)
    {
        using var host = new TestHost();
        Open(host, scene);
        // Set only after the scene has run, so the layout must react to a change rather than start
        // at this size.
        Screen.Width = width;
        Screen.Height = height;
        host.RunFor(1f);
        var reachable = Reachable();
        Assert.Empty(Log.Exceptions);
        Screen.Width = 1280;
        Screen.Height = 720;
        return reachable;
    }

    static void Open(TestHost host, string scene)
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        GameScenes.Register();
        SceneManager.LoadScene(scene);
        host.RunFor(3f);
    }

    static List<string> Reachable()
    {
        var ui = UiSystem.Ensure();
        var names = new List<string>();
        foreach (var control in ui.Selectables)
        {
            if (!control.IsInteractable) continue;
            var rect = control.RectTransform.HitRect;
            // Comparisons with NaN are false, so a broken rectangle would just drop out of the
            // list below instead of failing.
            Assert.True(IsFinite(rect), $"{Path(control)} at {rect}");
            // Half a unit of slack absorbs rounding: in a 640 wide window a right edge at 640.4
            // passes and 640.6 does not.
            bool inside = rect.X >= -0.5f && rect.Y >= -0.5f && rect.Right <= Screen.Width + 0.5f && rect.Bottom <= Screen.Height + 0.5f && rect.Width >= 1f && rect.Height >= 1f;
            // The ray may hit a child of the control, so the nearest Selectable at or above the
            // hit is compared. A control covered by another at its centre is left out.
            if (inside && ui.Raycast(rect.Center)?.GetComponentInParent<Selectable>() == control) names.Add(Path(control));
        }
        // Sorting makes the comparison independent of the order in which the UI system lists its
        // controls.
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    static bool IsFinite(Rect rect) => float.IsFinite(rect.X) && float.IsFinite(rect.Y) && float.IsFinite(rect.Width) && float.IsFinite(rect.Height);

    static string Path(Component component)
    {
        string path = component.GameObject.Name;
        // Prepends each ancestor up to the root, giving for example Root/Panel/Button, so controls
        // with equal names under different parents stay distinct.
        for (var t = component.Transform.Parent; t is not null; t = t.Parent) path = t.GameObject.Name + "/" + path;
        return path;
    }
}
