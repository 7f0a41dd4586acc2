using Cityline.Engine.Vehicles;

namespace Cityline.Game.Gameplay;

/// <summary>The driving camera for a player who asked for reduced motion: a change of view cuts, the orbit view stands still.</summary>
public static class ReducedMotion
{
    public static void Calm(DrivingCamera camera)
    {
        camera.BlendSeconds = 0f;
        camera.OrbitSpeed = 0f;
    }
}
