using Cityline.Engine.Platform;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;

namespace Cityline.Engine.Animation;

/// <summary>Plays simple states of transform motion, chosen by named bool parameters (doors opened by "DoorOpen", closed by "DoorClose").</summary>
/// <remarks>
/// Setting a bool to a value enters every state listening for that value, unless it is already the current one;
/// the last state entered plays. Motions run on scaled time in Update and start from the pose they find, so a
/// door closing halfway through opening turns back smoothly. A name that is not a parameter is logged as a
/// warning once and otherwise ignored.
/// </remarks>
public sealed class Animator : Behaviour
{
    public List<AnimatorParameter> Parameters = new();

    public List<AnimatorState> States = new();

    /// <summary>State played from Start when nothing was entered before; null for none.</summary>
    public string? DefaultState;

    /// <summary>Multiplier of the playing speed.</summary>
    public float Speed = 1f;

    readonly List<string> _warned = new();
    AnimatorState? _current;
    float _elapsed;
    bool _finished = true;

    /// <summary>Name of the state entered last, or null.</summary>
    public string? CurrentState => _current?.Name;

    /// <summary>True while the current state has a motion still moving.</summary>
    public bool IsPlaying => _current is not null && !_finished;

    protected override void Start()
    {
        if (_current is null && DefaultState is not null) Play(DefaultState);
    }

    protected override void Update()
    {
        if (_current is null || _finished) return;
        _elapsed += GameTime.DeltaTime * Speed;
        bool allDone = true;
        var motions = _current.Motions;
        for (int i = 0; i < motions.Count; i++)
            allDone &= motions[i].Sample(motions[i].Target ?? Transform, _elapsed);
        _finished = allDone;
    }

    /// <summary>Declares a bool parameter with its starting value.</summary>
    public void AddBool(string name, bool value = false)
    {
        if (Find(name) is null) Parameters.Add(new AnimatorParameter { Name = name, Value = value });
    }

    /// <summary>Declares a state entered when <paramref name="parameter"/> becomes <paramref name="when"/>; add motions with <see cref="AnimatorState.With"/>.</summary>
    public AnimatorState AddState(string name, string? parameter = null, bool when = true)
    {
        if (parameter is not null) AddBool(parameter);
        var state = new AnimatorState { Name = name, Parameter = parameter, When = when };
        States.Add(state);
        return state;
    }

    /// <summary>Sets a bool parameter and enters the states that listen for its new value.</summary>
    public void SetBool(string name, bool value)
    {
        var parameter = Find(name);
        if (parameter is null) { WarnOnce(name); return; }
        parameter.Value = value;
        for (int i = 0; i < States.Count; i++)
        {
            var state = States[i];
            if (state.Parameter == name && state.When == value && state != _current) Enter(state);
        }
    }

    /// <summary>The value of a bool parameter; false for an unknown name.</summary>
    public bool GetBool(string name)
    {
        var parameter = Find(name);
        if (parameter is null) { WarnOnce(name); return false; }
        return parameter.Value;
    }

    /// <summary>Enters the state named <paramref name="stateName"/> from its start, even if it is the current one.</summary>
    public void Play(string stateName)
    {
        for (int i = 0; i < States.Count; i++)
            if (States[i].Name == stateName) { Enter(States[i]); return; }
        Log.Warning($"Animator on '{Name}' has no state '{stateName}'.");
    }

    void Enter(AnimatorState state)
    {
        _current = state;
        _elapsed = 0f;
        _finished = false;
        foreach (var motion in state.Motions) motion.Begin(motion.Target ?? Transform);
    }

    AnimatorParameter? Find(string name)
    {
        for (int i = 0; i < Parameters.Count; i++)
            if (Parameters[i].Name == name) return Parameters[i];
        return null;
    }

    void WarnOnce(string name)
    {
        if (_warned.Contains(name)) return;
        _warned.Add(name);
        Log.Warning($"Parameter '{name}' does not exist.");
    }
}
