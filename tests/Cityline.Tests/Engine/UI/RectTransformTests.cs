/*
 * Layout of UI elements is checked in numbers: anchors at several window shapes, the canvas scale
 * in each mode, stretching, pivots and a scaled parent. ScreenRect is in window pixels while Rect
 * is in canvas units, and the two differ by the canvas scale. The reference layout is 1920 by 1080
 * with y growing downwards.
 */
using Cityline.Engine.UI;

namespace Cityline.Tests.Engine.UI;

public sealed class RectTransformTests
{
    // A 200x100 element 20 units in from each corner, at window sizes of several shapes. The narrow window
    // scales by its width (800 / 1920), so the reference layout still fits; corners stay at the real corners.
    [Theory]
    [InlineData(1280, 720, UiAnchor.TopRight, 1280 - 20 * 2f / 3 - 200 * 2f / 3, 20 * 2f / 3, 200 * 2f / 3)]
    [InlineData(1920, 1080, UiAnchor.TopRight, 1700f, 20f, 200f)]
    [InlineData(3840, 2160, UiAnchor.TopRight, 3840 - 40 - 400f, 40f, 400f)]
    [InlineData(800, 1000, UiAnchor.TopRight, 800 - 20 * 800f / 1920 - 200 * 800f / 1920, 20 * 800f / 1920, 200 * 800f / 1920)]
    [InlineData(1920, 1080, UiAnchor.BottomLeft, 20f, 1080 - 20 - 100f, 200f)]
    [InlineData(800, 1000, UiAnchor.BottomLeft, 20 * 800f / 1920, 1000 - 120 * 800f / 1920, 200 * 800f / 1920)]
    [InlineData(1280, 720, UiAnchor.Center, 640 - 100 * 2f / 3 + 20 * 2f / 3, 360 - 50 * 2f / 3 + 20 * 2f / 3, 200 * 2f / 3)]
    public void RectTransform_SitsAtItsAnchor_AtEveryWindowSize(int width, int height, UiAnchor anchor, float x, float y, float w)
    {
        using var ui = new UiFixture(width, height);
        // The offsets point inwards from the anchored corner: negative x moves left from the right
        // edge, and negative y moves up from the bottom.
        var inset = anchor switch
        {
            UiAnchor.TopRight => new Vector2(-20f, 20f),
            UiAnchor.BottomLeft => new Vector2(20f, -20f),
            _ => new Vector2(20f, 20f)
        };
        var rect = UiBuild.Element("HUD", ui.Canvas, new UiPlace(anchor, inset, new Vector2(200f, 100f)));

        var screen = rect.ScreenRect;

        // At 1280x720 the scale is 2/3, so the top-right element is 133.33 pixels wide, 13.33 in
        // from the edge, and starts at 1280 - 13.33 - 133.33 = 1133.33.
        Assert.Equal(x, screen.X, 2);
        Assert.Equal(y, screen.Y, 2);
        Assert.Equal(w, screen.Width, 2);
        Assert.Equal(w / 2f, screen.Height, 2);
    }

    [Theory]
    [InlineData(CanvasScaleMode.Min, 3840, 1080, 1f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 3840, 1080, 1.41421f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 1280, 720, 0.66667f)]
    [InlineData(CanvasScaleMode.ConstantPixelSize, 3840, 2160, 1f)]
    [InlineData(CanvasScaleMode.Min, 800, 1000, 0.41667f)]
    public void Canvas_Scale_FollowsItsMode(CanvasScaleMode mode, int width, int height, float expected)
    {
        using var ui = new UiFixture(width, height);
        ui.Canvas.ScaleMode = mode;

        // A 3840x1080 window is 2 times the reference width and 1 times its height. Min takes 1,
        // while MatchWidthOrHeight gives the geometric mean, the square root of 2, or 1.41421. At
        // 800x1000 the width decides: 800 / 1920 = 0.41667.
        Assert.Equal(expected, ui.Canvas.Scale, 4);
        Assert.Equal(width / expected, ui.Canvas.Area.Width, 1);
    }

    [Fact]
    public void RectTransform_StretchAndPivot_PlaceInsideTheParent()
    {
        using var ui = new UiFixture();
        var panel = UiBuild.Element("Panel", ui.Canvas, UiPlace.Center(0f, 0f, 800f, 400f));
        // The panel covers x 560 to 1360 and y 340 to 740. A negative size on a stretched element
        // shrinks it, so 40 less each way leaves 760 by 360, centred with 20 units free on each
        // side.
        var fill = UiBuild.Element("Fill", panel, UiPlace.Stretch(0f, 0f, -40f, -40f));
        var pinned = UiBuild.Element("Pinned", panel, UiPlace.Center(0f, 0f, 100f, 100f));
        // Pivot (1, 1) puts the bottom-right corner on the panel's centre, (960, 540), so the
        // top-left corner lies at (860, 440).
        pinned.Pivot = new Vector2(1f, 1f);

        Assert.Equal(new Rect(580f, 360f, 760f, 360f), fill.Rect);
        Assert.Equal(new Rect(860f, 440f, 100f, 100f), pinned.Rect);
    }

    [Fact]
    public void RectTransform_ParentScale_ScalesChildrenAboutTheParentPivot()
    {
        using var ui = new UiFixture();
        var panel = UiBuild.Element("Panel", ui.Canvas, UiPlace.TopLeft(100f, 100f, 400f, 200f));
        // With its pivot at the top-left corner, the panel keeps that corner at (100, 100) when it
        // shrinks.
        panel.Pivot = Vector2.Zero;
        var child = UiBuild.Element("Child", panel, UiPlace.TopLeft(200f, 100f, 100f, 50f));

        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        Assert.Equal(new Rect(100f, 100f, 200f, 100f), panel.Rect);
        // The child's offset shrinks along with its size: 100 + 200 * 0.5 = 200 across and 100 +
        // 100 * 0.5 = 150 down.
        Assert.Equal(new Rect(200f, 150f, 50f, 25f), child.Rect);
    }
}
