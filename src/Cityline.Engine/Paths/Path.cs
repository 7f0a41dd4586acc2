using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Paths;

/// <summary>An ordered line of points in the world, straight between them or smoothed through them, measured by distance.</summary>
/// <remarks>
/// The points are either this object's children in child order (<see cref="UseChildren"/>) or a list in this
/// object's local space, so moving the path moves its points. The measured line is rebuilt lazily when a point,
/// a setting or a transform on it changed. A smoothed path is a Catmull-Rom curve that passes through every point.
/// </remarks>
public sealed class Path : Behaviour, IPrebuild
{
    /// <summary>The points are the children's positions, in child order, instead of <see cref="Points"/>.</summary>
    public bool UseChildren;

    /// <summary>Curves through the points instead of running straight between them.</summary>
    public bool Smooth;

    /// <summary>Straight pieces each smoothed segment is measured with.</summary>
    public int SamplesPerSegment = 12;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Closed;

    readonly List<Vector3> _points = new();
    PathSampler _sampler = new();
    long _builtVersion = -1;
    bool _builtSmooth;
    bool _builtClosed;
    int _builtSamples;

    /// <summary>The listed points, in this object's local space; unused when <see cref="UseChildren"/> is set.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>Number of points the path runs through.</summary>
    public int PointCount => UseChildren ? Transform.ChildCount : _points.Count;

    /// <summary>Length of the line in metres.</summary>
    public float Length { get { Refresh(); return _sampler.Length; } }

    /// <summary>Replaces the listed points (local space).</summary>
    public void SetPoints(ReadOnlySpan<Vector3> localPoints)
    {
        _points.Clear();
        foreach (var p in localPoints) _points.Add(p);
        MarkDirty();
    }

    /// <summary>Adds a point at the end (local space).</summary>
    public void AddPoint(Vector3 localPoint)
    {
        _points.Add(localPoint);
        MarkDirty();
    }

    /// <summary>World position of point <paramref name="index"/>.</summary>
    public Vector3 GetPoint(int index) =>
        UseChildren ? Transform.GetChild(index).Position : Transform.TransformPoint(_points[index]);

    /// <summary>World position at <paramref name="distance"/> metres along the line, clamped to its ends (wrapped when closed).</summary>
    public Vector3 PointAtDistance(float distance)
    {
        Refresh();
        return _sampler.PointAt(Wrap(distance));
    }

    /// <summary>Unit direction of travel at <paramref name="distance"/>; zero for a path without length.</summary>
    public Vector3 DirectionAtDistance(float distance)
    {
        Refresh();
        return _sampler.DirectionAt(Wrap(distance));
    }

    /// <summary>Measures the line when its scene activates, so that the first walk along it mid-drive allocates nothing.</summary>
    public void Prebuild()
    {
        if (!GameObject.IsTemplate) Refresh();
    }

    /// <summary>Forces the line to be measured again on the next query.</summary>
    public void MarkDirty() => _builtVersion = -1;

    /// <summary>A copy measures its own line: the sampler's arrays are never shared between copies.</summary>
    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        _sampler = new PathSampler();
        _builtVersion = -1;
    }

    float Wrap(float distance)
    {
        float length = _sampler.Length;
        if (!Closed || length <= 0f) return distance;
        float d = distance % length;
        return d < 0f ? d + length : d;
    }

    void Refresh()
    {
        long version = TransformVersion();
        if (version == _builtVersion && _builtSmooth == Smooth && _builtClosed == Closed && _builtSamples == SamplesPerSegment) return;
        _builtVersion = version;
        _builtSmooth = Smooth;
        _builtClosed = Closed;
        _builtSamples = SamplesPerSegment;
        _sampler.Build(this, PointCount, Smooth, Closed, Math.Max(1, SamplesPerSegment));
    }

    long TransformVersion()
    {
        long v = Transform.Version + ((long)PointCount << 40);
        if (UseChildren)
            for (int i = 0; i < Transform.ChildCount; i++) v += Transform.GetChild(i).Version;
        return v;
    }
}
