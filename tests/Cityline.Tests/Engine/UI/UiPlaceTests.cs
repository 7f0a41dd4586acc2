using System.Reflection;
using Cityline.Engine.UI;

namespace Cityline.Tests.Engine.UI;

public sealed class UiPlaceTests
{
    /// <summary>Every factory named after a preset, with the shape of its numbers: (x, y, width, height), (x, y, side), (x, y, size).</summary>
    public static TheoryData<string, string> Factories()
    {
        var data = new TheoryData<string, string>();
        foreach (var method in typeof(UiPlace).GetMethods(BindingFlags.Public | BindingFlags.Static))
            if (method.ReturnType == typeof(UiPlace) && Enum.TryParse<UiAnchor>(method.Name, out _))
                data.Add(method.Name, string.Join(",", method.GetParameters().Select(p => p.ParameterType.Name)));
        return data;
    }

    // The factories are written out one per preset; one that names the wrong preset, or swaps the offset and the size,
    // would move a whole screen's worth of controls without a compile error.
    [Theory]
    [MemberData(nameof(Factories))]
    public void UiPlace_Factory_UsesThePresetItIsNamedFor_OffsetThenSize(string preset, string shape)
    {
        var method = typeof(UiPlace).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Single(m => m.Name == preset && string.Join(",", m.GetParameters().Select(p => p.ParameterType.Name)) == shape);
        object[] args = shape switch
        {
            "Single,Single,Single,Single" => [1f, 2f, 3f, 4f],
            "Single,Single,Single" => [1f, 2f, 3f],
            _ => [1f, 2f, new Vector2(3f, 4f)],
        };

        var place = (UiPlace)method.Invoke(null, args)!;

        Assert.Equal(Enum.Parse<UiAnchor>(preset), place.Anchor);
        Assert.Equal(new Vector2(1f, 2f), place.Position);
        Assert.Equal(shape == "Single,Single,Single" ? new Vector2(3f, 3f) : new Vector2(3f, 4f), place.Size);
    }

    [Fact]
    public void UiPlace_Inset_ShrinksTheParentByTheMarginOnEverySide()
    {
        using var ui = new UiFixture(1920, 1080);

        var rect = UiBuild.Element("Inset", ui.Canvas, UiPlace.Inset(40f)).ScreenRect;

        Assert.Equal(new Vector4(40f, 40f, 1840f, 1000f), new Vector4(rect.X, rect.Y, rect.Width, rect.Height));
    }
}
