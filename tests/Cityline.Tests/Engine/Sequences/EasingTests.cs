/*
 * Checks the easing curves at both ends, at the midpoint, at mirrored times and for time outside 0
 * to 1. Ends are compared without tolerance, so a finished tween can land exactly on its target.
 */
namespace Cityline.Tests.Engine.Sequences;

public sealed class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.QuadIn, 0.25f)]
    [InlineData(Ease.QuadOut, 0.75f)]
    [InlineData(Ease.QuadInOut, 0.5f)]
    [InlineData(Ease.CubicIn, 0.125f)]
    [InlineData(Ease.CubicOut, 0.875f)]
    [InlineData(Ease.CubicInOut, 0.5f)]
    [InlineData(Ease.SineIn, 0.29289f)]
    [InlineData(Ease.SineOut, 0.70711f)]
    [InlineData(Ease.SineInOut, 0.5f)]
    [InlineData(Ease.BackIn, -0.08770f)]
    [InlineData(Ease.BackOut, 1.08770f)]
    [InlineData(Ease.BackInOut, 0.5f)]
    [InlineData(Ease.ElasticOut, 1.01563f)]
    public void Evaluate_GivesKnownMidpoint_AndExactEnds(Ease ease, float midpoint)
    {
        // Back and elastic curves leave the 0 to 1 range on the way, so the result must not be
        // clamped: BackIn gives -0.0877 here.
        Assert.Equal(midpoint, Easing.Evaluate(ease, 0.5f), 4);
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Theory]
    [InlineData(Ease.QuadInOut, 0.25f, 0.125f)]
    [InlineData(Ease.CubicInOut, 0.75f, 0.9375f)]
    [InlineData(Ease.SineInOut, 0.25f, 0.14645f)]
    public void Evaluate_InOutCurves_AreSymmetricAboutTheMiddle(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
        // QuadInOut gives 0.125 at 0.25, so 0.875 at 0.75.
        Assert.Equal(1f - expected, Easing.Evaluate(ease, 1f - t), 4);
    }

    [Fact]
    public void Evaluate_ClampsTimeOutsideTheDuration()
    {
        Assert.Equal(0f, Easing.Evaluate(Ease.BackOut, -2f));
        Assert.Equal(1f, Easing.Evaluate(Ease.ElasticOut, 3f));
        // NaN fails every ordered comparison, so range checks alone would let it through.
        Assert.Equal(0f, Easing.Evaluate(Ease.Linear, float.NaN));
    }
}
