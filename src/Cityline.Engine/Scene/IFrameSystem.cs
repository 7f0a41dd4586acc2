namespace Cityline.Engine.Scene;

/// <summary>An engine system that takes part in the frame (physics, audio, animation), added to the runtime by its owner.</summary>
public interface IFrameSystem
{
    /// <summary>Called once per fixed step, after every FixedUpdate; physics steps and raises trigger callbacks here.</summary>
    void FixedStep(float deltaTime);

    /// <summary>Called once per frame after LateUpdate, before drawing.</summary>
    void LateFrame(float deltaTime);

    /// <summary>Called after a scene was torn down and replaced.</summary>
    void SceneUnloaded(Scene scene);
}
