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
    /// <remarks>Rate and bursts are scaled by <paramref name="density"/>; the fractions carry over, so 0.5 emits every other particle.</remarks>
    public int Advance(float dt, float duration, bool loop, float rate, List<ParticleBurst> bursts, float density = 1f)
    {
        if (!IsEmitting) return 0;
        float cycle = Math.Max(duration, 0f);
        _debt += rate * density * Math.Min(dt, Math.Max(0f, cycle - Time));
        Time += dt;
        DueBursts(bursts, density);
        if (Time >= cycle)
        {
            if (loop && cycle > 0f)
            {
                Time -= cycle;
                _nextBurst = 0;
                DueBursts(bursts, density);
            }
            else IsEmitting = false;
        }
        int due = (int)_debt;
        _debt -= due;
        return due;
    }

    void DueBursts(List<ParticleBurst> bursts, float density)
    {
        while (_nextBurst < bursts.Count && bursts[_nextBurst].Time <= Time) _debt += bursts[_nextBurst++].Count * density;
    }
}
