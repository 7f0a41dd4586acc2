using Cityline.Engine.Rendering;

namespace Cityline.Game.Road;

/// <summary>Makes a row of painted arrows pulse so the way reads from the driver's seat: their colour brightens and fades.</summary>
public sealed class ArrowChase : Behaviour
{
    public float PulsesPerSecond = 1.2f;

    MeshRenderer? _renderer;
    Color32 _base;
    float _time;

    protected override void Awake()
    {
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer is null) return;
        _renderer.Material = _renderer.Material.Clone();
        _base = _renderer.Material.Color;
    }

    protected override void Update()
    {
        if (_renderer is null) return;
        _time += GameTime.DeltaTime;
        float glow = 0.55f + 0.45f * (0.5f + 0.5f * MathF.Sin(MathF.Tau * PulsesPerSecond * _time));
        _renderer.Material.Color = _base.Scaled(glow);
    }
}
