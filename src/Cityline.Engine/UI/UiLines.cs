using System.Numerics;

namespace Cityline.Engine.UI;

/// <summary>Straight strokes with round ends in the object's rect: streets and a route on a map, a small arrow.</summary>
/// <remarks>
/// Points are canvas units from the rect's centre, y down. A stroke added is cut to the disc of <see cref="ClipRadius"/>
/// when that is above 0, else to the box of <see cref="ClipHalfSize"/> when that is above 0. The buffer grows only
/// when more strokes are added than ever before, so redrawing every frame allocates nothing.
/// </remarks>
public sealed class UiLines : Graphic
{
    /// <summary>Stroke thickness in canvas units.</summary>
    public float Width = 6f;
    public float ClipRadius;
    public Vector2 ClipHalfSize;

    Vector2[] _ends = new Vector2[64];
    int _count;

    public UiLines() => RaycastTarget = false;

    public int StrokeCount => _count / 2;

    public Vector2 StrokeFrom(int index) => _ends[index * 2];

    public Vector2 StrokeTo(int index) => _ends[index * 2 + 1];

    public void Clear() => _count = 0;

    /// <summary>Adds the stroke from <paramref name="a"/> to <paramref name="b"/>, cut to the clip; nothing when none of it is inside.</summary>
    public void Add(Vector2 a, Vector2 b)
    {
        float t0 = 0f, t1 = 1f;
        if (ClipRadius > 0f ? !ClipToDisc(a, b, ClipRadius, ref t0, ref t1) : ClipHalfSize.X > 0f && !ClipToBox(a, b, ClipHalfSize, ref t0, ref t1))
            return;
        if (_count + 2 > _ends.Length) Array.Resize(ref _ends, _ends.Length * 2);
        var d = b - a;
        _ends[_count++] = a + d * t0;
        _ends[_count++] = a + d * t1;
    }

    static bool ClipToDisc(Vector2 a, Vector2 b, float r, ref float t0, ref float t1)
    {
        var d = b - a;
        float qa = Vector2.Dot(d, d), qb = 2f * Vector2.Dot(a, d), qc = Vector2.Dot(a, a) - r * r;
        if (qa < 1e-8f) return qc <= 0f;
        float disc = qb * qb - 4f * qa * qc;
        if (disc <= 0f) return false;
        float root = MathF.Sqrt(disc);
        t0 = MathF.Max(0f, (-qb - root) / (2f * qa));
        t1 = MathF.Min(1f, (-qb + root) / (2f * qa));
        return t0 < t1;
    }

    /// <summary>Liang–Barsky against the box from −half to +half.</summary>
    static bool ClipToBox(Vector2 a, Vector2 b, Vector2 half, ref float t0, ref float t1)
    {
        var d = b - a;
        return Edge(-d.X, a.X + half.X, ref t0, ref t1) && Edge(d.X, half.X - a.X, ref t0, ref t1)
            && Edge(-d.Y, a.Y + half.Y, ref t0, ref t1) && Edge(d.Y, half.Y - a.Y, ref t0, ref t1);
    }

    static bool Edge(float p, float q, ref float t0, ref float t1)
    {
        if (MathF.Abs(p) < 1e-8f) return q >= 0f;
        float t = q / p;
        if (p < 0f) { if (t > t1) return false; if (t > t0) t0 = t; }
        else { if (t < t0) return false; if (t < t1) t1 = t; }
        return true;
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        _ends = (Vector2[])_ends.Clone();
    }
}
