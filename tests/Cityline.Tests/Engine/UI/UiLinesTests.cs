/*
 * Checks how strokes are clipped and stored, by adding them to a `UiLines` and reading back
 * `StrokeCount`, `StrokeFrom` and `StrokeTo`. The clip shape is set before `Add`, and a stroke
 * with nothing inside it takes no slot.
 */
using Cityline.Engine.UI;

namespace Cityline.Tests.Engine.UI;

public sealed class UiLinesTests
{
    /// <summary>
    /// Cases for a disc of radius 10 about the origin: the two ends, whether anything is kept, and
    /// the kept ends. In the last case the endless line does cross the disc, from x -10 to 10, but
    /// the stroke covers only 30 to 40.
    /// </summary>
    public static TheoryData<Vector2, Vector2, bool, Vector2, Vector2> DiscCases() => new()
    {
        { new(-5f, 0f), new(5f, 0f), true, new(-5f, 0f), new(5f, 0f) },        // inside: kept whole
        { new(-20f, 0f), new(20f, 0f), true, new(-10f, 0f), new(10f, 0f) },    // across: cut at the rim both ends
        { new(0f, 0f), new(0f, -30f), true, new(0f, 0f), new(0f, -10f) },      // out through the rim
        { new(-20f, 15f), new(20f, 15f), false, default, default },              // passes outside
        { new(30f, 0f), new(40f, 0f), false, default, default },                 // all outside, on the line through the centre
    };

    [Theory]
    [MemberData(nameof(DiscCases))]
    public void AStroke_IsCutToTheDisc(Vector2 a, Vector2 b, bool kept, Vector2 from, Vector2 to)
    {
        using var ui = new UiFixture();
        var lines = new GameObject("Lines").AddComponent<UiLines>();
        lines.ClipRadius = 10f;

        lines.Add(a, b);

        Assert.Equal(kept ? 1 : 0, lines.StrokeCount);
        if (!kept) return;
        Assert.True(Vector2.Distance(from, lines.StrokeFrom(0)) < 1e-3f, $"from {lines.StrokeFrom(0)}");
        Assert.True(Vector2.Distance(to, lines.StrokeTo(0)) < 1e-3f, $"to {lines.StrokeTo(0)}");
    }

    [Fact]
    public void AStroke_IsCutToTheBox_AndOneOutsideIsLeftOut()
    {
        using var ui = new UiFixture();
        var lines = new GameObject("Lines").AddComponent<UiLines>();
        lines.ClipHalfSize = new Vector2(10f, 5f);

        lines.Add(new Vector2(-30f, 0f), new Vector2(30f, 0f));
        // At y 8 this stroke lies beyond the half height of 5 over its whole length, although its
        // x range overlaps the box.
        lines.Add(new Vector2(0f, 8f), new Vector2(20f, 8f));

        Assert.Equal(1, lines.StrokeCount);
        Assert.Equal(new Vector2(-10f, 0f), lines.StrokeFrom(0));
        Assert.Equal(new Vector2(10f, 0f), lines.StrokeTo(0));
    }

    [Fact]
    public void RedrawingEachFrame_ReusesTheBuffer_AndGrowsItOnlyForMoreStrokesThanEver()
    {
        using var ui = new UiFixture();
        var lines = new GameObject("Lines").AddComponent<UiLines>();
        for (int i = 0; i < 200; i++) lines.Add(Vector2.Zero, new Vector2(i, 1f));   // grows once past its first size
        // Read after the first fill, so the growth to 200 strokes is not counted; ten rounds of
        // `Clear` and refill must then allocate nothing on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 10; frame++)
        {
            lines.Clear();
            for (int i = 0; i < 200; i++) lines.Add(Vector2.Zero, new Vector2(i, 1f));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(200, lines.StrokeCount);
        Assert.Equal(new Vector2(199f, 1f), lines.StrokeTo(199));
    }
}
