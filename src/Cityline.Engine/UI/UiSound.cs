namespace Cityline.Engine.UI;

/// <summary>Hooks for the game's UI sounds; the sound controller subscribes and plays them.</summary>
public static class UiSound
{
    /// <summary>Raised when any button, toggle, drop-down choice or slider step is pressed by the player.</summary>
    public static event Action<Selectable>? Click;

    internal static void RaiseClick(Selectable source)
    {
        try { Click?.Invoke(source); }
        catch (Exception e) { Platform.Log.Exception(e, "UI click sound"); }
    }
}
