using Cityline.Engine.Audio;
using Cityline.Engine.Scene;

namespace Cityline.Engine.Vehicles;

/// <summary>The vehicle's voice: an engine note whose pitch follows the revs and loudness the load, an air-brake hiss on a hard stop or the handbrake, and the reverse beeper.</summary>
/// <remarks>Put it beside the <see cref="CarController"/>; it makes its own audio sources on child objects. Changes of pitch and volume go to the playing voices without restarting them.</remarks>
public sealed class EngineSound : Behaviour
{
    public float EngineVolume = 0.6f;

    /// <summary>Pitch at idle; the note rises in proportion to the revs from there.</summary>
    public float IdlePitch = 0.8f;

    /// <summary>Speed in km/h from which stopping with the brake hisses.</summary>
    public float HardStopFromKmh = 8f;

    CarController _car = null!;
    AudioSource _engine = null!;
    AudioSource _beeper = null!;
    AudioSource _effects = null!;
    AudioClip _hiss = null!;
    float _brakingFrom;
    bool _parked;

    /// <summary>The engine's voice, for tests and mixing.</summary>
    public AudioSource EngineSource => _engine;

    public AudioSource BeeperSource => _beeper;

    public AudioSource EffectsSource => _effects;

    protected override void Awake()
    {
        _car = GetComponent<CarController>() ?? GetComponentInParent<CarController>()!;
        _engine = Source("Engine Sound", VehicleSounds.Engine, loop: true);
        _beeper = Source("Reverse Beeper", VehicleSounds.ReverseBeep, loop: true);
        _effects = Source("Brake Sound", null, loop: false);
        _hiss = VehicleSounds.AirHiss;   // made here, not at the first hard stop in the middle of a drive
    }

    protected override void Update()
    {
        if (_car is not { IsDestroyed: false }) return;
        float idle = _car.Spec.Powertrain.IdleRpm;
        bool running = _car.EngineRunning && _car.Rpm > idle * 0.3f;
        if (running && !_engine.IsPlaying) _engine.Play();
        else if (!running && _engine.IsPlaying) _engine.Stop();
        if (running)
        {
            float load = _car.EngineLoad;
            _engine.Pitch = IdlePitch * (_car.Rpm / idle) * (1f + 0.05f * load);
            _engine.Volume = EngineVolume * (0.45f + 0.35f * load + 0.2f * Math.Clamp(_car.Rpm / _car.Spec.Powertrain.RedlineRpm, 0f, 1f));
        }

        bool reversing = running && _car.IsReversing;
        if (reversing && !_beeper.IsPlaying) _beeper.Play();
        else if (!reversing && _beeper.IsPlaying) _beeper.Stop();

        UpdateHiss();
    }

    void UpdateHiss()
    {
        float speed = _car.Speed;
        // A stop counts as hard when the brake was held from above the threshold down to a standstill.
        if (_car.BrakeInput > 0.6f && !_car.IsReversing) _brakingFrom = MathF.Max(_brakingFrom, speed);
        else if (speed > 1f) _brakingFrom = 0f;
        if (_brakingFrom >= HardStopFromKmh && speed < 0.5f)
        {
            _brakingFrom = 0f;
            _effects.PlayOneShot(_hiss);
        }
        bool parked = _car.HandbrakeInput > Dashboard.ParkThreshold && speed < 3f;
        if (parked && !_parked) _effects.PlayOneShot(_hiss, 0.7f);
        _parked = parked;
    }

    AudioSource Source(string name, AudioClip? clip, bool loop)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Transform, worldPositionStays: false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = false;
        return source;
    }
}
