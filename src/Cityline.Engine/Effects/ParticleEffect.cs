using System.Numerics;
using Cityline.Engine.Scene;
using Cityline.Engine.Time;

namespace Cityline.Engine.Effects;

/// <summary>Emits and moves small billboards (rain, confetti, an explosion, dust, sparks) for the renderer to draw.</summary>
/// <remarks>
/// A cycle lasts <see cref="Duration"/> seconds of scaled time: particles come out at <see cref="EmissionRate"/> per
/// second plus the <see cref="Bursts"/>; a looping effect starts the next cycle, another stops emitting and ends
/// once its last particle died. Particles live in fixed arrays sized by <see cref="MaxParticles"/> when the effect
/// wakes or plays; when they are full, new particles are skipped. The same <see cref="Seed"/> gives the same particles.
/// </remarks>
public sealed class ParticleEffect : Behaviour, IPrebuild
{
    public float Duration = 5f;
    public bool Loop = true;
    public bool PlayOnAwake = true;
    public int MaxParticles = 256;

    /// <summary>Particles per second during a cycle.</summary>
    public float EmissionRate = 10f;

    /// <summary>Particles emitted at once at times into each cycle, in time order.</summary>
    public List<ParticleBurst> Bursts = new();

    /// <summary>Metres per second along the shape's direction at emission.</summary>
    public FloatRange StartSpeed = new(1f, 2f);

    public FloatRange StartLifetime = new(1f, 2f);

    public FloatRange StartSize = new(0.1f, 0.2f);

    /// <summary>Each particle's colour is drawn between these two (linear RGBA, 0–1).</summary>
    public Vector4 StartColorMin = Vector4.One;

    public Vector4 StartColorMax = Vector4.One;

    /// <summary>Blends each particle's colour toward <see cref="EndColor"/> over its life.</summary>
    public bool ColorOverLife;

    public Vector4 EndColor = new(1f, 1f, 1f, 0f);

    /// <summary>Size at the end of a particle's life, as a multiple of its start size.</summary>
    public float EndSizeFactor = 1f;

    /// <summary>Acceleration in world space, metres per second squared.</summary>
    public Vector3 Gravity;

    /// <summary>Fraction of speed lost per second (air resistance for confetti and dust).</summary>
    public float Drag;

    public ParticleShape Shape = ParticleShape.Cone;
    public float Radius = 0.5f;
    public Vector3 BoxSize = Vector3.One;
    public float ConeAngle = 25f;
    public SimulationSpace Space = SimulationSpace.World;
    public int Seed = 1;

    /// <summary>Runs on real time, so the effect moves while the game is paused.</summary>
    public bool UnscaledTime;

    ParticleBuffer? _buffer;
    Random _random = null!;
    ParticleEffect? _prebuiltFor;
    readonly EmissionCycle _cycle = new();
    bool _playing;

    /// <summary>The live particles, in <see cref="Space"/>; read by the renderer.</summary>
    public ParticleBuffer Particles => _buffer ??= new ParticleBuffer(MaxParticles);

    /// <summary>True from Play until emission ended and the last particle died.</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while the current cycle emits.</summary>
    public bool IsEmitting => _cycle.IsEmitting;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _cycle.Time;

    protected override void Awake()
    {
        if (_prebuiltFor == this && _buffer?.Capacity == Math.Max(1, MaxParticles)) return;
        _random = new Random(Seed);
        if (_buffer is null || _buffer.Capacity != Math.Max(1, MaxParticles)) _buffer = new ParticleBuffer(MaxParticles);
    }

    /// <summary>Builds the buffer and generator Awake would, so an effect first switched on mid-drive allocates nothing.</summary>
    /// <remarks>A template is left alone: its copies must not share its buffer.</remarks>
    public void Prebuild()
    {
        if (GameObject.IsTemplate || IsAwake || _prebuiltFor == this) return;
        _random = new Random(Seed);
        _buffer = new ParticleBuffer(MaxParticles);
        _prebuiltFor = this;   // a copy made later carries this reference, not itself, and builds its own in Awake
    }

    protected override void OnEnable()
    {
        EffectsWorld.Add(this);
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => EffectsWorld.Remove(this);

    protected override void Update()
    {
        if (!_playing) return;
        float dt = UnscaledTime ? GameTime.UnscaledDeltaTime : GameTime.FrameDeltaTime;
        Simulate(dt);
        Emit(_cycle.Advance(dt, Duration, Loop, EmissionRate, Bursts, EffectsWorld.ParticleDensity));
        if (!_cycle.IsEmitting && Particles.Count == 0) _playing = false;
    }

    /// <summary>Starts a cycle from its beginning; particles already alive carry on.</summary>
    public void Play()
    {
        if (Particles.Capacity != Math.Max(1, MaxParticles)) _buffer!.Resize(MaxParticles);
        _random ??= new Random(Seed);
        _cycle.Restart();
        _playing = true;
    }

    /// <summary>Stops emitting; live particles die out unless <paramref name="clear"/> removes them at once.</summary>
    public void Stop(bool clear = false)
    {
        _cycle.Stop();
        if (clear) Particles.Count = 0;
        if (Particles.Count == 0) _playing = false;
    }

    /// <summary>Emits <paramref name="count"/> particles now (sparks on a hit), playing or not.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        _random ??= new Random(Seed);
        var buffer = Particles;
        for (int i = 0; i < count && buffer.Count < buffer.Capacity; i++) Spawn(buffer);
        if (buffer.Count > 0) _playing = true;
    }

    void Simulate(float dt)
    {
        var b = Particles;
        if (b.Count == 0 || dt <= 0f) return;
        var gravity = Space == SimulationSpace.Local ? Transform.InverseTransformDirection(Gravity) : Gravity;
        b.Step(dt, gravity, Drag, EndSizeFactor, ColorOverLife ? EndColor : null);
    }

    void Spawn(ParticleBuffer b)
    {
        var (position, direction) = ParticleShapes.Sample(Shape, Radius, BoxSize, ConeAngle, _random);
        var velocity = direction * StartSpeed.Lerp(_random.NextSingle());
        if (Space == SimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        float lifetime = StartLifetime.Lerp(_random.NextSingle());
        float size = StartSize.Lerp(_random.NextSingle());
        b.Add(position, velocity, lifetime, size, Vector4.Lerp(StartColorMin, StartColorMax, _random.NextSingle()));
    }
}
