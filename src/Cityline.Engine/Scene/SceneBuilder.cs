namespace Cityline.Engine.Scene;

/// <summary>Builds a scene from code, in named steps that an asynchronous load spreads over frames.</summary>
public abstract class SceneBuilder
{
    /// <summary>The scene's name, as loaded by name.</summary>
    public abstract string Name { get; }

    /// <summary>The steps that fill <paramref name="scene"/>; objects created while a step runs join it.</summary>
    public abstract IReadOnlyList<SceneStep> Plan(Scene scene);
}
