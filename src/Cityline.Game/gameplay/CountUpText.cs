using System.Globalization;
using Cityline.Engine.UI;

namespace Cityline.Game.Gameplay;

/// <summary>Counts a number shown on a result panel up from 0 when the panel appears, in real time, since the game runs slowed behind it.</summary>
public sealed class CountUpText : Behaviour
{
    public Text Label = null!;
    public float Seconds = 1.2f;

    int _target;
    float _elapsed;
    bool _counting;

    protected override void OnEnable()
    {
        _counting = int.TryParse(Label.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _target) && _target > 0;
        _elapsed = 0f;
        if (_counting) Label.Value = "0";
    }

    protected override void Update()
    {
        if (!_counting) return;
        _elapsed += GameTime.UnscaledDeltaTime;
        float t = MathF.Min(1f, _elapsed / Seconds);
        Label.Value = ((int)MathF.Round(_target * (1f - (1f - t) * (1f - t)))).ToString(CultureInfo.InvariantCulture);
        _counting = t < 1f;
    }
}
