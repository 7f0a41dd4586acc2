using Cityline.Game.Road;

namespace Cityline.Autoplay;

/// <summary>Where a script's bus pulls up: found by a search, kept while it stays shown, and searched for again twice a second.</summary>
public sealed class TargetWatch(Func<Transform?> find)
{
    const float RefreshSeconds = 0.5f;

    Transform? _target;
    float _sinceRefresh = RefreshSeconds;

    /// <summary>The target's position this frame, or null when there is none.</summary>
    public Vector3? Position
    {
        get
        {
            Refresh();
            return _target?.Position;
        }
    }

    /// <summary>Drops the target, so the next look searches at once.</summary>
    public void Forget() => _target = null;

    /// <summary>The first objective point not yet reached, or null.</summary>
    public static Transform? NextObjective()
    {
        foreach (var point in EngineObject.FindObjectsOfType<FinishPoint>())
            if (!point.Reached) return point.Transform;
        return null;
    }

    void Refresh()
    {
        _sinceRefresh += GameTime.UnscaledDeltaTime;
        if (_sinceRefresh < RefreshSeconds && _target is { IsDestroyed: false } t && t.GameObject.ActiveInHierarchy) return;
        _sinceRefresh = 0f;
        _target = find();
    }
}
