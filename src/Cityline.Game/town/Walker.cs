namespace Cityline.Game.Town;

/// <summary>One pedestrian: the block whose pavement it walks round, the corner it heads for, and whether it is crossing a road.</summary>
public sealed class Walker
{
    public Walker(Transform body, float speed, int direction, float phase)
    {
        Body = body;
        Speed = speed;
        Direction = direction;
        Phase = phase;
    }

    public Transform Body { get; }
    public float Speed { get; }

    /// <summary>+1 walks the corners in order, −1 against it.</summary>
    public int Direction { get; }

    /// <summary>Offset of its stride, so people do not step in time.</summary>
    public float Phase { get; }

    public int Block { get; internal set; }
    public int Corner { get; internal set; }
    public Vector3 Position { get; internal set; }
    public Vector3 Target { get; internal set; }

    /// <summary>How far it has stepped aside from its way to let a vehicle by.</summary>
    public Vector3 Dodge { get; internal set; }

    /// <summary>Where it stands: on its way, or beside it while it lets a vehicle by.</summary>
    public Vector3 Point => Position + Dodge;
    public Vector3 Forward { get; internal set; } = Vector3.UnitZ;
    public bool Crossing { get; internal set; }
    public bool Waiting { get; internal set; }

    /// <summary>Roads crossed so far.</summary>
    public int Crossings { get; internal set; }

    /// <summary>Seconds since a vehicle knocked it over; negative while it is on its feet.</summary>
    public float DownFor { get; internal set; } = -1f;

    /// <summary>True from the moment a vehicle strikes it until it has got up again.</summary>
    public bool IsDown => DownFor >= 0f;

    /// <summary>Which way it fell, flat on the ground.</summary>
    public Vector3 FallDirection { get; internal set; } = Vector3.UnitZ;

    /// <summary>Where the blow throws it, from <see cref="Dodge"/> as it was struck to where it comes to lie.</summary>
    internal Vector3 ThrownFrom, ThrownTo;

    /// <summary>Times a vehicle has knocked it over.</summary>
    public int TimesStruck { get; internal set; }
}
