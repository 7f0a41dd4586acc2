using Cityline.Game.Town;

namespace Cityline.Game.Road;

/// <summary>The light of a red-light cut-scene: red while shown, amber at <see cref="AmberAt"/>, green at <see cref="GreenAt"/>.</summary>
public sealed class SignalChange : Behaviour
{
    public SignalHead Head = null!;
    public float AmberAt = 1.6f;
    public float GreenAt = 2.6f;

    float _time;

    protected override void OnEnable()
    {
        _time = 0f;
        Head.Show(SignalState.Red);
    }

    protected override void Update()
    {
        _time += GameTime.DeltaTime;
        var state = _time >= GreenAt ? SignalState.Green : _time >= AmberAt ? SignalState.Amber : SignalState.Red;
        if (state != Head.Showing) Head.Show(state);
    }
}
