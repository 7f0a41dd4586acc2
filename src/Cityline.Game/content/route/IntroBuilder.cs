using Cityline.Engine.Rendering;
using Cityline.Game.Road;

namespace Cityline.Game.Content.Road;

/// <summary>Builds the first-play introduction template the level manager creates: a camera fly-over that ends the introduction.</summary>
public static class IntroBuilder
{
    /// <summary>A template whose copy holds the driving view while its camera circles the town for <see cref="IntroDirector.Seconds"/> s.</summary>
    public static GameObject Template()
    {
        var root = GameObject.CreateTemplate("Intro Cut Scene");
        var eye = GameObject.CreateTemplate("Intro Camera");
        eye.Transform.SetParent(root.Transform, worldPositionStays: false);
        // Above the driving camera, so the fly-over is what the player sees.
        eye.AddComponent(new Camera { Depth = 10f, FieldOfView = 55f });
        root.AddComponent(new IntroCutScene { Intro_Obj_ = root });
        root.AddComponent(new IntroDirector { Eye = eye.Transform });
        return root;
    }
}
