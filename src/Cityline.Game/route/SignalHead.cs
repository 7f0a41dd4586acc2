using Cityline.Engine.Rendering;
using Cityline.Game.Town;

namespace Cityline.Game.Road;

/// <summary>The lamps of a road event's traffic light, every head alike: one colour lit, the others dark.</summary>
public sealed class SignalHead : Behaviour
{
    public MeshRenderer[] Red = [];
    public MeshRenderer[] Amber = [];
    public MeshRenderer[] Green = [];
    public SignalState Showing = SignalState.Red;

    static Material[]? _dark;
    static readonly Material[]?[] _lit = new Material[]?[3];

    protected override void Awake() => Show(Showing);

    public void Show(SignalState state)
    {
        Showing = state;
        Light(Red, state == SignalState.Red ? Lit(SignalState.Red) : Dark());
        Light(Amber, state == SignalState.Amber ? Lit(SignalState.Amber) : Dark());
        Light(Green, state == SignalState.Green ? Lit(SignalState.Green) : Dark());
    }

    /// <summary>Gives each lamp <paramref name="look"/>, a shared one-material list, so that a change of light allocates nothing.</summary>
    static void Light(MeshRenderer[] lamps, Material[] look)
    {
        foreach (var lamp in lamps)
        {
            if (lamp.Materials.Length == 1) { if (lamp.Materials != look) lamp.Materials = look; }
            else if (lamp.Material != look[0]) lamp.Material = look[0];   // a lamp of several sub-meshes keeps the others
        }
    }

    static Material[] Dark() => _dark ??= [new Material(new Color32(40, 40, 44), "Signal Dark")];

    static Material[] Lit(SignalState state)
    {
        var color = state switch
        {
            SignalState.Red => new Color32(255, 40, 30),
            SignalState.Amber => new Color32(255, 170, 20),
            _ => new Color32(40, 255, 110),
        };
        return _lit[(int)state] ??= [new Material(color, "Signal " + state) { Emissive = color, Unlit = true }];
    }
}
