namespace Cityline.Engine.Scene;

/// <summary>A scene builder made of plain delegates, for small scenes and tests.</summary>
public sealed class DelegateSceneBuilder(string name, params Action<Scene>[] steps) : SceneBuilder
{
    public override string Name { get; } = name;

    public override IReadOnlyList<SceneStep> Plan(Scene scene)
    {
        var plan = new List<SceneStep>(steps.Length);
        for (int i = 0; i < steps.Length; i++)
        {
            var step = steps[i];
            plan.Add(new SceneStep($"step {i + 1}", () => step(scene)));
        }
        return plan;
    }
}
