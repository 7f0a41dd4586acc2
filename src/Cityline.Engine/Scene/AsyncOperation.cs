using Cityline.Engine.Sequences;

namespace Cityline.Engine.Scene;

/// <summary>An asynchronous scene load: progress, done, allow-activation and priority.</summary>
/// <remarks>
/// Progress rises with the builder's steps to 0.9; while <see cref="AllowSceneActivation"/> is false the load
/// holds there. Once allowed, the scene replaces the current one at the end of that frame, progress becomes 1
/// and <see cref="IsDone"/> true.
/// </remarks>
public sealed class AsyncOperation : IAsyncOperation
{
    internal AsyncOperation(SceneBuilder builder, int buildIndex)
    {
        Builder = builder;
        BuildIndex = buildIndex;
    }

    internal SceneBuilder Builder { get; }
    internal int BuildIndex { get; }
    internal Scene? Scene { get; set; }
    internal IReadOnlyList<SceneStep>? Steps { get; set; }
    internal int StepsDone { get; set; }
    internal long Sequence { get; set; }

    /// <summary>Name of the scene being loaded.</summary>
    public string SceneName => Builder.Name;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false the load stops at 0.9 and waits; setting it true lets it finish.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Loads with a higher priority run first when several are queued.</summary>
    public int Priority { get; set; }

    /// <summary>Raised once when the scene has been activated.</summary>
    public event Action<AsyncOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
