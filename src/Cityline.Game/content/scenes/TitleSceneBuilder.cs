namespace Cityline.Game.Content.Scenes;

/// <summary>
/// The title scene: the first scene the executable opens until the start-up chain exists. It holds the
/// game's name and a slowly turning camera rig, so a headless run has a living scene to step.
/// </summary>
public sealed class TitleSceneBuilder : SceneBuilder
{
    public const string SceneName = "Title";

    public override string Name => SceneName;

    public override IReadOnlyList<SceneStep> Plan(Scene scene) => new[]
    {
        new SceneStep("camera rig", BuildCameraRig),
    };

    static void BuildCameraRig()
    {
        var rig = new GameObject("Camera Rig");
        rig.AddComponent<TitleCameraOrbit>();
    }
}
