namespace Cityline.Engine.Rendering;

/// <summary>Everything there is to draw: the enabled renderers, cameras and lights of the running scenes.</summary>
/// <remarks>Components add and remove themselves in OnEnable and OnDisable, so the lists hold only what is active in a running scene.</remarks>
public static class RenderWorld
{
    static readonly List<MeshRenderer> _dynamic = new();
    static readonly List<Camera> _cameras = new();
    static readonly List<Light> _lights = new();
    static readonly List<Light> _localLights = new();

    /// <summary>The merged static scenery.</summary>
    public static StaticGeometry StaticGeometry { get; } = new();

    /// <summary>Enabled renderers that are not static, in no particular order.</summary>
    public static IReadOnlyList<MeshRenderer> DynamicRenderers => _dynamic;

    public static IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The enabled camera with the highest depth that draws to the window; on a tie the one enabled last.</summary>
    public static Camera? CurrentCamera
    {
        get
        {
            Camera? best = null;
            for (int i = 0; i < _cameras.Count; i++)
                if (_cameras[i].TargetTexture is null && (best is null || _cameras[i].Depth >= best.Depth)) best = _cameras[i];
            return best;
        }
    }

    /// <summary>The first enabled directional light, or null when the settings' sun shines.</summary>
    public static Light? Sun => _lights.Count > 0 ? _lights[0] : null;

    /// <summary>Enabled point and spot lights, in no particular order.</summary>
    public static IReadOnlyList<Light> LocalLights => _localLights;

    internal static void Add(MeshRenderer renderer)
    {
        if (renderer.IsStatic)
        {
            StaticGeometry.Add(renderer);
            return;
        }
        if (renderer.ListIndex >= 0) return;
        renderer.ListIndex = _dynamic.Count;
        _dynamic.Add(renderer);
    }

    internal static void Remove(MeshRenderer renderer)
    {
        StaticGeometry.Remove(renderer);
        int index = renderer.ListIndex;
        if (index < 0) return;
        var last = _dynamic[^1];
        _dynamic[index] = last;
        last.ListIndex = index;
        _dynamic.RemoveAt(_dynamic.Count - 1);
        renderer.ListIndex = -1;
    }

    internal static void Add(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal static void Remove(Camera camera) => _cameras.Remove(camera);

    internal static void Add(Light light)
    {
        var list = light.Type == LightType.Directional ? _lights : _localLights;
        if (!list.Contains(light)) list.Add(light);
    }

    internal static void Remove(Light light)
    {
        _lights.Remove(light);
        _localLights.Remove(light);
    }
}
