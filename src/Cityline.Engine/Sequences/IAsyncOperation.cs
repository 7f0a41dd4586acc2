namespace Cityline.Engine.Sequences;

/// <summary>Something that finishes over several frames (a scene load); a coroutine may yield it to wait.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }

    /// <summary>0 to 1.</summary>
    float Progress { get; }
}
