using System.Numerics;

namespace Cityline.Engine.Rendering;

/// <summary>
/// Picks the point and spot lights the world is lit by in one frame: of those whose reach touches the view and the
/// unfogged distance, the nearest <see cref="PointSlots"/> point lights and <see cref="MaxSpots"/> spot lights to the eye.
/// </summary>
/// <remarks>
/// A chosen light fades out over <see cref="FadeWidth"/> metres as its distance nears that of the nearest light left
/// out, so a lamp that drops out of the set as the eye moves on has already dimmed to nothing and none pops. Arrays
/// are kept between frames: choosing allocates nothing.
/// </remarks>
public sealed class FrameLights
{
    public const int MaxPoints = 6;
    public const int MaxSpots = 2;

    /// <summary>Metres over which a light fades as it nears the distance of the first one left out.</summary>
    public const float FadeWidth = 12f;

    readonly Pool _points;
    readonly Pool _spots = new(MaxSpots);

    /// <summary>Chooses up to <paramref name="points"/> point lights (1 to <see cref="MaxPoints"/>) a frame.</summary>
    public FrameLights(int points = MaxPoints)
    {
        PointSlots = Math.Clamp(points, 1, MaxPoints);
        _points = new Pool(PointSlots);
    }

    /// <summary>Point lights chosen at most; the light after the last is the one they fade toward.</summary>
    public int PointSlots { get; }

    public int PointCount => _points.Count;

    public int SpotCount => _spots.Count;

    /// <summary>The point light at rank <paramref name="index"/>, nearest first.</summary>
    public ChosenLight Point(int index) => _points.Chosen(index);

    /// <summary>The spot light at rank <paramref name="index"/>, nearest first.</summary>
    public ChosenLight Spot(int index) => _spots.Chosen(index);

    /// <summary>Chooses this frame's lights from <paramref name="lights"/>, seen from <paramref name="eye"/> through <paramref name="frustum"/>.</summary>
    /// <param name="farthest">Distance beyond which nothing is drawn (the fog hides it); a light farther than that plus its range is left out.</param>
    public void Choose(IReadOnlyList<Light> lights, Vector3 eye, Frustum frustum, float farthest = float.MaxValue)
    {
        _points.Clear();
        _spots.Clear();
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Type == LightType.Directional || light.Intensity <= 0f || light.Range <= 0f) continue;
            var at = light.Transform.Position;
            float distance = Vector3.Distance(at, eye);
            if (distance - light.Range > farthest) continue;
            if (!frustum.Intersects(Aabb.FromCenterSize(at, new Vector3(light.Range * 2f)))) continue;
            (light.Type == LightType.Spot ? _spots : _points).Offer(light, distance);
        }
        _points.Finish();
        _spots.Finish();
    }

    /// <summary>The nearest lights of one kind, kept sorted, with one more slot for the nearest light left out.</summary>
    sealed class Pool(int capacity)
    {
        readonly Light[] _lights = new Light[capacity + 1];
        readonly float[] _distances = new float[capacity + 1];
        readonly ChosenLight[] _chosen = new ChosenLight[capacity];
        int _held;

        public int Count { get; private set; }

        public ChosenLight Chosen(int index) => _chosen[index];

        public void Clear()
        {
            _held = 0;
            Count = 0;
        }

        /// <summary>Inserts the light by distance, dropping the farthest held when every slot is taken.</summary>
        public void Offer(Light light, float distance)
        {
            int k;
            if (_held == _lights.Length)
            {
                k = _lights.Length - 1;
                if (distance >= _distances[k]) return;
            }
            else k = _held++;
            while (k > 0 && _distances[k - 1] > distance)
            {
                _lights[k] = _lights[k - 1];
                _distances[k] = _distances[k - 1];
                k--;
            }
            _lights[k] = light;
            _distances[k] = distance;
        }

        public void Finish()
        {
            int capacity = _chosen.Length;
            Count = Math.Min(_held, capacity);
            float excluded = _held > capacity ? _distances[capacity] : float.MaxValue;
            for (int i = 0; i < Count; i++)
            {
                var light = _lights[i];
                float weight = excluded == float.MaxValue ? 1f : Math.Clamp((excluded - _distances[i]) / FadeWidth, 0f, 1f);
                var c = light.Color;
                var color = new Vector3(c.R, c.G, c.B) / 255f * (light.Intensity * weight);
                float half = light.SpotAngle * 0.5f * MathF.PI / 180f;
                bool spot = light.Type == LightType.Spot;
                _chosen[i] = new ChosenLight(light, light.Transform.Position, spot ? light.Direction : Vector3.Zero, color, light.Range,
                    spot ? MathF.Cos(half) : -1f, spot ? MathF.Cos(half * 0.8f) : -1f, weight);
            }
        }
    }
}
