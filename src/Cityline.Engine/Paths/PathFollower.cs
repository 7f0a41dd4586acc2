using System.Numerics;
using Cityline.Engine.Mathematics;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;

namespace Cityline.Engine.Paths;

/// <summary>Walks its object along a <see cref="Path"/> at a steady speed and says once when it reached the end.</summary>
/// <remarks>
/// A walk moves on scaled time in Update, from the path's start to its end; <see cref="EndReached"/> is raised
/// exactly once per walk, after the object was placed on the last point. A follower disabled mid-walk resumes
/// where it stopped when enabled again. A closed path is walked once around.
/// </remarks>
public sealed class PathFollower : Behaviour
{
    /// <summary>The path to walk.</summary>
    public Path? Path;

    /// <summary>Walking speed in metres per second.</summary>
    public float Speed = 1.4f;

    /// <summary>Starts a walk from the start each time the follower is enabled, unless one is under way.</summary>
    public bool StartOnEnable = true;

    /// <summary>How the object turns along the path.</summary>
    public PathOrientation Orientation = PathOrientation.YawOnly;

    float _distance;
    bool _walking;

    /// <summary>Raised once at the end of each walk.</summary>
    public event Action? EndReached;

    /// <summary>True while a walk is under way.</summary>
    public bool IsWalking => _walking;

    /// <summary>Metres walked along the current path.</summary>
    public float Distance => _distance;

    protected override void OnEnable()
    {
        if (StartOnEnable && !_walking && Path is not null) Walk();
    }

    protected override void Update()
    {
        if (!_walking) return;
        var path = Path;
        if (path is null || path.IsDestroyed) { _walking = false; return; }
        float length = path.Length;
        _distance = Math.Min(_distance + Math.Max(0f, Speed) * GameTime.DeltaTime, length);
        Place(path);
        if (_distance < length) return;
        _walking = false;
        EndReached?.Invoke();
    }

    /// <summary>Starts a new walk from the path's start, placing the object there; a walk under way is dropped without its event.</summary>
    public void Walk()
    {
        if (Path is null) return;
        _distance = 0f;
        _walking = true;
        Place(Path);
    }

    /// <summary>Switches to <paramref name="path"/> and, unless <paramref name="walk"/> is false, starts walking it.</summary>
    public void SetPath(Path path, bool walk = true)
    {
        Path = path;
        _walking = false;
        if (walk) Walk();
    }

    /// <summary>Stops where the object is, without raising <see cref="EndReached"/>.</summary>
    public void Stop() => _walking = false;

    void Place(Path path)
    {
        Transform.Position = path.PointAtDistance(_distance);
        if (Orientation == PathOrientation.None) return;
        var dir = path.DirectionAtDistance(_distance);
        if (Orientation == PathOrientation.YawOnly) dir.Y = 0f;
        if (dir.LengthSquared() < 1e-8f) return;
        Transform.Rotation = EulerMath.LookRotation(dir, Vector3.UnitY);
    }
}
