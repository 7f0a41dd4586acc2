using Cityline.Engine.UI;

namespace Cityline.Tests.Engine.UI;

/// <summary>
/// A fitted panel keeps its layout and shrinks (and with <see cref="UiFit.Slides"/> moves) into the room its parent leaves.
/// </summary>
public sealed class UiFitTests
{
    [Theory]
    [InlineData(1920, 1080, 1f, 1f)]       // the reference window has room for the panel as laid out
    [InlineData(1920, 1080, 1.5f, 600f / 900f)]   // 1280 × 720 units: 720 - 2 × 60 of room for 900
    [InlineData(1280, 720, 0.8f, 1f)]      // a smaller interface scale leaves more units than the reference
    public void Within_ShrinksAboutThePivot_OnlyWhenThereIsNoRoom(int width, int height, float userScale, float expected)
    {
        using var ui = new UiFixture(width, height);
        Canvas.UserScale = userScale;
        var panel = UiBuild.Element("Panel", ui.Canvas, UiPlace.Center(0f, 0f, 1200f, 900f));

        UiFit.Within(panel, margin: 60f);
        ui.Host.Step();

        var area = ui.Canvas.Area;
        Assert.Equal(expected, panel.Transform.LocalScale.X, 3);
        Assert.Equal(area.Center.X, panel.LayoutRect.Center.X, 1);   // about its centre pivot: still in the middle
        Assert.True(panel.LayoutRect.Y >= area.Y + 59f && panel.LayoutRect.Bottom <= area.Bottom - 59f, $"{panel.LayoutRect} in {area}");
    }

    [Fact]
    public void Into_MovesThePanelIntoTheRoom_AndBackWhenTheRoomComesBack()
    {
        using var ui = new UiFixture(1920, 1080);
        var panel = UiBuild.Element("Panel", ui.Canvas, UiPlace.Top(0f, 24f, 860f, 110f));
        UiFit.Into(panel, new Vector4(300f, 0f, 480f, 0f));

        Canvas.UserScale = 1.5f;   // 1280 units across: 500 between the insets
        ui.Host.Step();
        var squeezed = panel.LayoutRect;
        Canvas.UserScale = 1f;
        ui.Host.Step();

        Assert.Equal(300f, squeezed.X, 1);
        Assert.Equal(1280f - 480f, squeezed.Right, 1);
        Assert.Equal(24f, squeezed.Y, 1);
        Assert.Equal(new Rect(530f, 24f, 860f, 110f), panel.LayoutRect);   // laid out as built again, not where it was moved
    }

    [Fact]
    public void Clearance_IsInTheUnitsOfACanvasThatKeepsItsSize()
    {
        using var ui = new UiFixture(1920, 1080);
        Canvas.UserScale = 1.5f;
        var panel = UiBuild.Element("Panel", ui.Canvas, UiPlace.Center(0f, 0f, 1000f, 600f));

        UiFit.Within(panel, 0f, new Vector4(330f, 0f, 330f, 0f));   // 330 reference units are 220 of these
        ui.Host.Step();

        Assert.Equal(220f, panel.LayoutRect.X, 1);
        Assert.Equal(1280f - 220f, panel.LayoutRect.Right, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Corners_KeepThePanelClearOfBothTopCorners_InTheRoomThatLeavesItLargest(bool slides)
    {
        using var ui = new UiFixture(1920, 1080);
        Canvas.UserScale = 1.5f;   // 1280 × 720 units; the corners' 450 × 375 and 450 × 75 reference units are 300 × 250 and 300 × 50
        var panel = UiBuild.Element("Panel", ui.Canvas, UiPlace.Center(0f, 0f, 1200f, 700f));
        var fit = slides ? UiFit.Into(panel, Vector4.Zero) : UiFit.Within(panel);
        fit.Corners = new Vector4(450f, 375f, 450f, 75f);
        ui.Host.Step();

        var drawn = panel.LayoutRect;
        Assert.False(drawn.X < 300f && drawn.Y < 250f, $"{drawn} runs under the top left corner");
        Assert.False(drawn.Right > 980f && drawn.Y < 50f, $"{drawn} runs under the top right corner");
        Assert.True(drawn.X >= 0f && drawn.Right <= 1280f && drawn.Bottom <= 720f, $"{drawn} leaves the window");
        // Beside the left corner and below the right one is the largest room: 980 × 670 for a panel 1200 × 700.
        if (slides) Assert.Equal(980f / 1200f, panel.Transform.LocalScale.X, 3);
    }
}
