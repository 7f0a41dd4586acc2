/*
 * Checks the timed loading bar, which fills its image from 0 to 1 over TimeDuration and starts
 * again from empty when it is re-enabled.
 */
using Cityline.Engine.UI;
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

public sealed class LoadingControllerTests : IDisposable
{
    readonly ShellGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Fill_RunsToFullOverItsDuration_OnRealTime()
    {
        // Stops game time, so only real time can move the bar: 1.5 s of 3 s gives 0.5.
        GameTime.TimeScale = 0f;
        var loading = Spawn(seconds: 3);

        _game.Host.RunFor(1.5f);
        Assert.Equal(0.5f, loading.image!.FillAmount, 2);
        _game.Host.RunFor(1.6f);

        Assert.Equal(1f, loading.image.FillAmount);
    }

    [Fact]
    public void DisabledHalfway_EmptiesTheBar_AndEnabledAgain_RunsTheFullDurationFromZero()
    {
        var loading = Spawn(seconds: 3);
        _game.Host.RunFor(1.5f);

        loading.Enabled = false;
        Assert.Equal(0f, loading.image!.FillAmount);
        _game.Host.RunFor(1f);
        Assert.Equal(0f, loading.image.FillAmount);

        loading.Enabled = true;
        // A restart from zero gives 2.9 / 3, about 0.97; a bar that resumed halfway would already
        // be full.
        _game.Host.RunFor(2.9f);
        Assert.InRange(loading.image.FillAmount, 0.9f, 0.99f);
        _game.Host.RunFor(0.2f);
        Assert.Equal(1f, loading.image.FillAmount);
    }

    LoadingController Spawn(int seconds)
    {
        var image = new GameObject("Bar").AddComponent<Image>();
        image.FillAmount = 0f;
        var go = new GameObject("Loading");
        // Kept inactive until the fields are set, so the component is first enabled with its
        // duration and image in place.
        go.SetActive(false);
        var loading = go.AddComponent<LoadingController>();
        loading.TimeDuration = seconds;
        loading.image = image;
        go.SetActive(true);
        return loading;
    }
}
