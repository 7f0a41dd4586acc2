using Cityline.Engine.Rendering;

namespace Cityline.Game.Gameplay;

/// <summary>A sky the scene can switch to: the sky colours, fog, sun and ambient light of the day or of the rainy night.</summary>
public sealed class SkyLook
{
    public bool Night { get; init; }

    /// <summary>Makes this the scene's sky and lights the scene from it.</summary>
    public void Apply()
    {
        if (Night) RenderSettings.ApplyNight();
        else RenderSettings.ApplyDay();
    }
}
