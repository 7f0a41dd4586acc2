using Cityline.Autoplay;
using Cityline.Engine.Input;
using Cityline.Engine.UI;

namespace Cityline.Tests.Hosting;

/// <summary>Clicks widgets with the mouse as a player does (hover, press, release on following frames), so whatever covers them takes the click.</summary>
public static class MouseClicks
{
    /// <summary>Clicks the centre of <paramref name="button"/> and runs the frames the click takes.</summary>
    public static void Click(TestHost host, Button button)
    {
        var clicker = new UiClicker();
        clicker.Click(button);
        var previous = Input.Source;
        Input.Source = new ClickerInput(clicker);
        for (int i = 0; i < 5 && clicker.IsBusy; i++) host.Step();
        host.Step();
        Input.Source = previous;
    }

    /// <summary>The selectable a click at the centre of <paramref name="selectable"/> reaches, or null when nothing interactable is hit.</summary>
    public static Selectable? HitAtCentre(Selectable selectable)
    {
        var ui = UiSystem.Ensure();
        ui.Refresh();
        return ui.Raycast(selectable.RectTransform.HitRect.Center)?.GetComponentInParent<Selectable>();
    }

    sealed class ClickerInput(UiClicker clicker) : IInputSource
    {
        public void Fill(InputState state) => clicker.Fill(state);
    }
}
