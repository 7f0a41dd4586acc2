namespace Cityline.Autoplay;

/// <summary>Counts the metres a script's bus drives over the ground and the times it flips over or falls out of the world.</summary>
public sealed class DriveMeter
{
    /// <summary>Below this the bus's up axis points too far from the sky: it lies on its side or roof.</summary>
    const float FlipUp = 0.5f;

    /// <summary>Height under which the bus has fallen through or off the world.</summary>
    const float FallenBelow = -20f;

    readonly string _script;
    readonly Transform _bus;
    Vector3 _last;
    bool _down;

    /// <summary>Starts counting where <paramref name="bus"/> stands; flips are logged under <paramref name="script"/>.</summary>
    public DriveMeter(string script, Transform bus)
    {
        _script = script;
        _bus = bus;
        _last = bus.Position;
    }

    public double Meters { get; private set; }

    public int Flips { get; private set; }

    /// <summary>Adds the ground covered since the last call, and a flip when the bus has just gone over.</summary>
    public void Track()
    {
        var position = _bus.Position;
        Meters += Vector3.Distance(Flat(position), Flat(_last));
        _last = position;
        bool down = Vector3.Dot(_bus.Up, Vector3.UnitY) < FlipUp || position.Y < FallenBelow;
        if (down && !_down) { Flips++; Log.Warning($"Autoplay {_script}: the bus flipped or fell at {position}"); }
        _down = down;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
