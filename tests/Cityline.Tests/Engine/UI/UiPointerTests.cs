/*
 * Scripts the mouse against laid-out widgets and checks which one gets the click, the drag or the
 * block. Each test steps the host once, then sends mouse frames through the fixture and reads what
 * listeners recorded or where a window went. Mouse positions are window pixels while layout is in
 * canvas units: the two agree at 1920 × 1080, but at 1280 × 720 a unit is 2/3 of a pixel.
 */
using Cityline.Engine.Input;
using Cityline.Engine.UI;

namespace Cityline.Tests.Engine.UI;

public sealed class UiPointerTests
{
    [Fact]
    public void Raycast_TopMostVisibleTargetWins_OverlapsHiddenAndPassThrough()
    {
        using var ui = new UiFixture();
        var below = ui.Button("Below", 100f, 100f);
        var above = ui.Button("Above", 150f, 120f);
        var popup = UiBuild.Canvas("Popup", sortOrder: 5);
        var modal = ui.Button("Modal", 160f, 130f, parent: popup);
        var clicks = new List<string>();
        below.OnClick.AddListener(() => clicks.Add("below"));
        above.OnClick.AddListener(() => clicks.Add("above"));
        modal.OnClick.AddListener(() => clicks.Add("modal"));
        // Inside all three buttons: Below spans 100 to 300 by 100 to 200, Above starts at (150,
        // 120) and Modal at (160, 130).
        var overlap = new Vector2(200f, 150f);
        ui.Host.Step();

        ui.Click(overlap);                       // a higher sort order beats a later sibling on a lower canvas
        modal.GameObject.SetActive(false);
        ui.Click(overlap);                       // hidden: the later sibling is on top
        above.GetComponent<Image>()!.RaycastTarget = false;
        ui.Click(overlap);                       // a graphic that lets the pointer through
        above.GetComponent<Image>()!.RaycastTarget = true;
        above.Enabled = false;
        ui.Click(overlap);                       // a disabled widget still blocks with its graphic
        modal.GameObject.SetActive(true);
        popup.Enabled = false;
        ui.Click(overlap);                       // a disabled canvas is neither drawn nor hit

        // Five clicks leave three entries: the fourth and fifth both land on the disabled Above,
        // whose graphic takes the hit without clicking or passing it on to Below.
        Assert.Equal(new[] { "modal", "above", "below" }, clicks);
        Assert.DoesNotContain(modal.GetComponent<Image>()!, ui.Ui.Graphics);
    }

    [Fact]
    public void Button_Clicks_OnlyOnReleaseInsideAfterPressInside()
    {
        using var ui = new UiFixture(1280, 720);
        var button = ui.Button("Button", 100f, 100f);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var inside = UiFixture.Center(button);
        // The button is 200 units wide, about 133 pixels at this window size, so 400 pixels to the
        // right is well clear of it.
        var outside = inside + new Vector2(400f, 0f);
        ui.Host.Step();

        ui.Press(inside);
        Assert.Equal(0, clicks);                 // nothing on press
        ui.Release(inside);
        Assert.Equal(1, clicks);

        ui.Press(inside);
        ui.MoveTo(outside);
        ui.Release(outside);                     // dragged off: cancelled
        ui.Press(outside);
        ui.MoveTo(inside);
        ui.Release(inside);                      // pressed elsewhere: not a click either
        ui.Frame(s => { s.MousePosition = inside; s.SetMouseButton(MouseButton.Left, true); s.SetMouseButton(MouseButton.Left, false); });
        Assert.Equal(2, clicks);                 // a press and release inside one frame still counts

        ui.Frame(s => { s.MousePosition = inside; s.SetMouseButton(MouseButton.Left, down: false, wentDown: true); });
        Assert.Equal(3, clicks);                 // so does a tap a polling source saw only as gone down and up again
    }

    [Fact]
    public void Button_KeepsTheClick_WhenItsPressPopShrinksItAwayFromThePointer()
    {
        using var ui = new UiFixture();
        // Built through `UiBuild` because the fixture's own buttons have no looks and so no pop.
        var button = UiBuild.Button(ui.Canvas, "Go", UiIcon.None, UiPlace.TopLeft(100f, 100f, 400f, 100f), UiTheme.Primary);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The pointer is 198 units from the centre of a face that reaches 200 to each side, so a
        // scale below 0.99 leaves it outside.
        var nearEdge = new Vector2(102f, 150f);           // 100 units at scale 1: the left end of the face
        ui.Host.Step();

        ui.Press(nearEdge);
        ui.Host.Step(10);                        // the press pop has shrunk the face past the pointer
        Assert.True(button.RectTransform.ScreenRect.X > nearEdge.X, "the pop shrinks about the centre");
        ui.Release(nearEdge);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Button_NotInteractable_IgnoresClicksAndSubmitAndBlocksWhatIsBelow()
    {
        using var ui = new UiFixture();
        var below = ui.Button("Below", 100f, 100f);
        // Same place as Below and created later, so it is on top: a click that fell through would
        // be counted by Below's listener.
        var locked = ui.Button("Locked", 100f, 100f);
        locked.Interactable = false;
        int clicks = 0, sounds = 0;
        below.OnClick.AddListener(() => clicks++);
        locked.OnClick.AddListener(() => clicks++);
        Action<Selectable> sound = _ => sounds++;
        UiSound.Click += sound;
        try
        {
            ui.Host.Step();
            ui.Click(UiFixture.Center(locked));
            // Focus is set from code so that Enter is aimed at the locked button too; even
            // selected, it must still report `Disabled`.
            ui.Ui.Select(locked);
            ui.Tap(Key.Enter);

            Assert.Equal(0, clicks);
            Assert.Equal(0, sounds);
            Assert.Equal(SelectionState.Disabled, locked.State);
            Assert.True(ui.Ui.PointerOverUi);
        }
        finally { UiSound.Click -= sound; }
    }

    [Fact]
    public void UiEvent_ListenersAddedAndRemovedAtRunTime_RunInOrderPastAFailingOne()
    {
        using var ui = new UiFixture();
        var button = ui.Button("Button", 0f, 0f);
        var calls = new List<int>();
        // Kept in a variable so that `RemoveListener` gets the same delegate that was added.
        Action first = () => calls.Add(1);
        button.OnClick.AddListener(first);
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken listener"));
        button.OnClick.AddListener(() => calls.Add(3));
        ui.Host.Step();

        ui.Click(UiFixture.Center(button));
        button.OnClick.RemoveListener(first);
        ui.Click(UiFixture.Center(button));
        button.OnClick.RemoveAllListeners();
        ui.Click(UiFixture.Center(button));

        // The first click records 1 and 3, the second only 3, the third nothing. The listener that
        // throws runs in the first two, hence two logged errors.
        Assert.Equal(new[] { 1, 3, 3 }, calls);
        Assert.Equal(2, ui.Host.Logs.Errors.Count());
    }

    [Fact]
    public void Draggable_TitleBar_MovesItsWindowAndKeepsItOnTheCanvas()
    {
        using var ui = new UiFixture(1280, 720);
        var window = UiBuild.DebugWindow(ui.Canvas, "Frame rate", UiPlace.TopLeft(30f, 150f, 300f, 150f));
        var rect = window.GetComponent<RectTransform>()!;
        var title = rect.ScreenRect.Position + new Vector2(40f, 10f);
        ui.Host.Step();

        ui.Press(title);
        ui.MoveTo(title + new Vector2(100f, 50f));
        // One pixel is 1.5 units here, so the window goes from (30, 150) to (30 + 150, 150 + 75).
        Assert.Equal(new Vector2(180f, 225f), rect.AnchoredPosition);   // 100 and 50 pixels at 2/3 scale
        // The pointer goes far past the top left corner; the window must stop at the canvas origin
        // instead of following.
        ui.MoveTo(new Vector2(-500f, -500f));
        ui.Release(new Vector2(-500f, -500f));

        Assert.Equal(Vector2.Zero, rect.Rect.Position);
    }
}
