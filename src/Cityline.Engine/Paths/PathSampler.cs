/*
 * Turns a path's points into world positions with a running distance beside each, then answers
 * position and direction queries by distance. Build must run before the queries mean anything,
 * since with no samples they yield zero; it reads the corners and appends samples through Add.
 * PointAt and DirectionAt find their piece by binary search in SegmentAt and handle distances
 * beyond the ends themselves.
 */
using System.Numerics;

namespace Cityline.Engine.Paths;

/// <summary>A path measured as a polyline of world points with the distance walked to each; kept arrays are reused.</summary>
internal sealed class PathSampler
{
    Vector3[] _samples = new Vector3[16];
    float[] _distances = new float[16];
    Vector3[] _corners = new Vector3[8];
    int _count;

    public float Length => _count == 0 ? 0f : _distances[_count - 1];

    public void Build(Path path, int pointCount, bool smooth, bool closed, int samplesPerSegment)
    {
        _count = 0;
        if (pointCount == 0) return;
        if (_corners.Length < pointCount) _corners = new Vector3[pointCount * 2];
        for (int i = 0; i < pointCount; i++) _corners[i] = path.GetPoint(i);
        // Closing adds a segment from the last point back to the first, so 4 points give 4
        // segments closed and 3 open; a single point gives none.
        int segments = closed && pointCount > 1 ? pointCount : pointCount - 1;
        int perSegment = smooth && pointCount > 2 ? samplesPerSegment : 1;
        // One sample per step plus the final corner: 3 smoothed segments of 12 need 37. Add never
        // grows the arrays, so this count must match the loop below.
        Ensure(segments * perSegment + 1);
        for (int s = 0; s < segments; s++)
        {
            var p1 = Corner(s, pointCount, closed);
            var p2 = Corner(s + 1, pointCount, closed);
            if (perSegment == 1) { Add(p1); continue; }
            var p0 = Corner(s - 1, pointCount, closed);
            var p3 = Corner(s + 2, pointCount, closed);
            for (int k = 0; k < perSegment; k++) Add(CatmullRom(p0, p1, p2, p3, k / (float)perSegment));
        }
        Add(Corner(segments, pointCount, closed));
    }

    public Vector3 PointAt(float distance)
    {
        if (_count == 0) return Vector3.Zero;
        int i = SegmentAt(distance);
        if (i < 0) return distance <= 0f ? _samples[0] : _samples[_count - 1];
        float span = _distances[i + 1] - _distances[i];
        float t = span > 0f ? (distance - _distances[i]) / span : 0f;
        return Vector3.Lerp(_samples[i], _samples[i + 1], t);
    }

    public Vector3 DirectionAt(float distance)
    {
        if (_count < 2) return Vector3.Zero;
        int i = SegmentAt(distance);
        // Outside the line the nearest end piece is used. Repeated points make pieces without
        // direction, so the search goes forward first, then back.
        if (i < 0) i = distance <= 0f ? 0 : _count - 2;
        for (int k = i; k < _count - 1; k++)
        {
            var d = _samples[k + 1] - _samples[k];
            if (d.LengthSquared() > 1e-12f) return Vector3.Normalize(d);
        }
        for (int k = i - 1; k >= 0; k--)
        {
            var d = _samples[k + 1] - _samples[k];
            if (d.LengthSquared() > 1e-12f) return Vector3.Normalize(d);
        }
        return Vector3.Zero;
    }

    /// <summary>Index of the piece that holds <paramref name="distance"/>, or -1 outside the line.</summary>
    int SegmentAt(float distance)
    {
        if (_count < 2 || distance <= 0f || distance >= Length) return -1;
        int lo = 0, hi = _count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            // Keeps _distances[lo] <= distance < _distances[hi]; where repeated points share a
            // distance, lo ends on the last of them, so the piece found has length.
            if (_distances[mid] <= distance) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    Vector3 Corner(int index, int count, bool closed)
    {
        // The second remainder brings negatives into range: index -1 of 4 gives 3.
        if (closed) return _corners[((index % count) + count) % count];
        return _corners[Math.Clamp(index, 0, count - 1)];
    }

    void Add(Vector3 p)
    {
        _distances[_count] = _count == 0 ? 0f : _distances[_count - 1] + Vector3.Distance(_samples[_count - 1], p);
        _samples[_count++] = p;
    }

    void Ensure(int capacity)
    {
        // Growing drops the old contents, which is harmless because Build has already reset
        // _count.
        if (_samples.Length >= capacity) return;
        _samples = new Vector3[capacity];
        _distances = new float[capacity];
    }

    /// <summary>Uniform Catmull-Rom between <paramref name="p1"/> and <paramref name="p2"/>; t 0 gives p1 exactly.</summary>
    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
