namespace Cityline.Engine.UI;

/// <summary>The player's "back" (Escape, or East / B on a gamepad), for screens to close themselves or go up a level.</summary>
/// <remarks>An open drop-down list takes the back press for itself and closes. Screens subscribe in OnEnable and unsubscribe in OnDisable.</remarks>
public static class UiNavigation
{
    public static event Action? Back;

    internal static void RaiseBack()
    {
        try { Back?.Invoke(); }
        catch (Exception e) { Platform.Log.Exception(e, "UI back"); }
    }
}
