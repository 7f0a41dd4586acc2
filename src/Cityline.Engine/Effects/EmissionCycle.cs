namespace Cityline.Engine.Effects;

/// <summary>The clock of a particle effect's cycles: how many particles the rate and the bursts ask for each frame.</summary>
[Serializable]
internal sealed class EmissionCycle
{
    float _debt;
    int _nextBurst;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    public bool IsEmitting { get; private set; }

    public void Restart()
    {
        Time = 0f;
        _debt = 0f;
        _nextBurst = 0;
        IsEmitting = true;
    }

    public void Stop() => IsEmitting = false;

    /// <summary>Advances by <paramref name="dt"/> and returns the particles due; a cycle that ends without looping stops emitting.</summary>
    public int Advance(float dt, float duration, bool loop, float rate, List<ParticleBurst> bursts)
    {
        if (!IsEmitting) return 0;
        float cycle = Math.Max(duration, 0f);
        _debt += rate * Math.Min(dt, Math.Max(0f, cycle - Time));
        Time += dt;
        int due = (int)_debt;
        _debt -= due;
        due += DueBursts(bursts);
        if (Time < cycle) return due;
        if (loop && cycle > 0f)
        {
            Time -= cycle;
            _nextBurst = 0;
            due += DueBursts(bursts);
        }
        else IsEmitting = false;
        return due;
    }

    int DueBursts(List<ParticleBurst> bursts)
    {
        int due = 0;
        while (_nextBurst < bursts.Count && bursts[_nextBurst].Time <= Time) due += bursts[_nextBurst++].Count;
        return due;
    }
}
