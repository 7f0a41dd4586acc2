namespace Cityline.Game.Shell;

/// <summary>Runs an action on the first frame of its scene, once every object of it is awake.</summary>
public sealed class FirstFrameAction : Behaviour
{
    public Action? Run;

    protected override void Start() => Run?.Invoke();
}
