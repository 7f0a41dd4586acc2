using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Effects;

/// <summary>A strip through a list of points with a width and colour from start to end, for the renderer to draw (route lines, skid marks, ropes).</summary>
/// <remarks>Points are world positions, or local to this object when <see cref="UseWorldSpace"/> is off. Colours are linear RGBA in 0–1.</remarks>
public sealed class LineRenderer : Behaviour
{
    public float StartWidth = 0.1f;
    public float EndWidth = 0.1f;
    public Vector4 StartColor = Vector4.One;
    public Vector4 EndColor = Vector4.One;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop;

    public bool UseWorldSpace = true;

    Vector3[] _positions = new Vector3[2];
    int _count;

    /// <summary>Incremented whenever the points change, so the renderer rebuilds its strip only then.</summary>
    public int Version { get; private set; }

    protected override void OnEnable() => EffectsWorld.Add(this);

    protected override void OnDisable() => EffectsWorld.Remove(this);

    /// <summary>Number of points; growing keeps the old ones and adds points at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            value = Math.Max(0, value);
            if (value > _positions.Length) Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            for (int i = _count; i < value; i++) _positions[i] = Vector3.Zero;
            _count = value;
            Version++;
        }
    }

    /// <summary>The points in use.</summary>
    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, _count);

    public Vector3 GetPosition(int index) => Positions[index];

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        _positions[index] = position;
        Version++;
    }

    /// <summary>Replaces every point.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
        Version++;
    }

    /// <summary>Width at <paramref name="t"/> along the line, 0 at the first point and 1 at the last.</summary>
    public float WidthAt(float t) => StartWidth + (EndWidth - StartWidth) * Math.Clamp(t, 0f, 1f);

    /// <summary>Colour at <paramref name="t"/> along the line.</summary>
    public Vector4 ColorAt(float t) => Vector4.Lerp(StartColor, EndColor, Math.Clamp(t, 0f, 1f));
}
