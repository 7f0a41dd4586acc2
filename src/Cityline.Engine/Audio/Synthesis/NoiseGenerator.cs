namespace Cityline.Engine.Audio.Synthesis;

/// <summary>Seeded white and pink noise; the same seed gives the same samples on every machine.</summary>
public struct NoiseGenerator
{
    uint _state;
    float _b0, _b1, _b2;

    public NoiseGenerator(int seed)
    {
        _state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        if (_state == 0) _state = 1;
        _b0 = _b1 = _b2 = 0f;
    }

    /// <summary>Flat-spectrum noise in [-1, 1] (hiss, hi-hats, rain).</summary>
    public float White()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Noise falling 3 dB per octave, about [-1, 1] (wind, engine rumble, surf); Paul Kellet's three-pole filter.</summary>
    public float Pink()
    {
        float white = White();
        _b0 = 0.99765f * _b0 + white * 0.0990460f;
        _b1 = 0.96300f * _b1 + white * 0.2965164f;
        _b2 = 0.57000f * _b2 + white * 1.0526913f;
        return (_b0 + _b1 + _b2 + white * 0.1848f) * 0.25f;
    }
}
