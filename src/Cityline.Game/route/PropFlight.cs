using Cityline.Engine.Paths;

namespace Cityline.Game.Road;

/// <summary>Puts a flying prop away once its follower reached the end of its path, so it does not hang in the sky droning.</summary>
public sealed class PropFlight : Behaviour
{
    PathFollower? _follower;

    protected override void Awake()
    {
        _follower = GetComponent<PathFollower>();
        if (_follower is not null) _follower.EndReached += Land;
    }

    protected override void OnDestroy()
    {
        if (_follower is not null) _follower.EndReached -= Land;
    }

    void Land() => GameObject.SetActive(false);
}
