/*
 * Line breaking, line height and alignment of text are checked, first on TextLayout alone and then
 * through a label on a canvas. The layout tests use made-up metrics in which width is a plain
 * character count, so expected breaks can be worked out by hand. The label test needs no frame
 * between a change and its result, because the layout is brought up to date when it is read.
 */
using Cityline.Engine.UI;

namespace Cityline.Tests.Engine.UI;

public sealed class TextLayoutTests
{
    /// <summary>Every character is one unit wide per unit of font size, so widths are easy to count.</summary>
    sealed class MonoMetrics : IFontMetrics
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize;

        public float LineHeight(float fontSize) => fontSize * 1.5f;
    }

    /// <summary>
    /// A width of 0 means no limit. At width 8, "one two" takes 7 and fits, but adding " three"
    /// makes 13, so the line breaks there and the space is dropped. At width 4 a ten-letter word is
    /// cut into 4, 4 and 2.
    /// </summary>
    [Theory]
    [InlineData("one two three", 0f, new[] { "one two three" })]
    [InlineData("one two three", 8f, new[] { "one two", "three" })]
    [InlineData("one  two", 4f, new[] { "one", "two" })]
    [InlineData("abcdefghij", 4f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("first\nsecond line", 20f, new[] { "first", "second line" })]
    [InlineData("a\n\nb", 0f, new[] { "a", "", "b" })]
    public void TextLayout_BreaksLines_AtNewlinesSpacesAndInsideTooLongWords(string text, float width, string[] expected)
    {
        var layout = new TextLayout();

        layout.Build(text, 1f, false, width, new MonoMetrics());

        Assert.Equal(expected, layout.Lines);
        // Empty lines count in full: "a\n\nb" has three lines and a height of 4.5.
        Assert.Equal(expected.Length * 1.5f, layout.Height);
    }

    [Theory]
    [InlineData("48 km/h", 0f, true)]
    [InlineData("48 km/h", 100f, true)]
    [InlineData("48 km/h\n", 0f, false)]
    [InlineData("one two three", 8f, false)]
    public void TextLayout_OneLineText_IsItsOwnLine_SoRelayingOutAFixedStringCopiesNothing(string text, float width, bool same)
    {
        var layout = new TextLayout();

        layout.Build(text, 1f, false, width, new MonoMetrics());

        // When the whole text fits on one line, that line must be the same string object. A
        // trailing newline or a wrap makes the first line shorter than the text, so it has to be a
        // new string.
        Assert.Equal(same, ReferenceEquals(text, layout.Lines[0]));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10f, 20f)]
    [InlineData(TextAnchor.MiddleCenter, 10f + 35f, 20f + 20f)]
    [InlineData(TextAnchor.LowerRight, 10f + 70f, 20f + 40f)]
    public void TextLayout_LineOrigin_AlignsTheBlockInItsRect(TextAnchor alignment, float x, float y)
    {
        var layout = new TextLayout();
        layout.Build("ab", 10f, false, 0f, new MonoMetrics());       // 20 wide, 15 tall

        // The 20 by 15 block leaves 70 units free across and 40 down. Middle-centre adds half of
        // each, 35 and 20, and lower-right adds all of it.
        var origin = layout.LineOrigin(0, new Rect(10f, 20f, 90f, 55f), alignment, 1f);

        Assert.Equal(new Vector2(x, y), origin);
    }

    [Fact]
    public void Text_Layout_IsRedoneWhenTheStringOrWidthChanges()
    {
        using var ui = new UiFixture();
        var text = UiBuild.Label(ui.Canvas, "short", UiPlace.TopLeft(0f, 0f, 2000f, 50f));
        text.Wrap = true;
        var first = text.Layout.Lines[0];

        Assert.Same(first, text.Layout.Lines[0]);
        text.Value = "a much longer line that cannot fit once the rect is narrow";
        // Value and width both change before the layout is read again, so the lines below must
        // reflect the new string and the 300-unit limit together.
        text.RectTransform.SizeDelta = new Vector2(300f, 50f);

        Assert.True(text.Layout.Lines.Count > 1);
        Assert.All(text.Layout.LineWidths, w => Assert.True(w <= 300f));
    }
}
