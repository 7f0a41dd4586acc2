using System.Globalization;
using Cityline.Engine.UI;
using Cityline.Game.Core;

namespace Cityline.Game.Gameplay;

/// <summary>Counts a number shown on a result panel up from 0 when the panel appears, in real time, since the game runs slowed behind it.</summary>
/// <remarks>It counts to the number the label holds when it is enabled, or to the one <see cref="CountTo"/> gives.</remarks>
public sealed class CountUpText : Behaviour
{
    public Text Label = null!;
    public float Seconds = 1.2f;

    int _target;
    float _elapsed;
    bool _counting;

    /// <summary>The number the count ends on.</summary>
    public int Target => _target;

    protected override void OnEnable()
    {
        if (_counting) return;   // a count given just before this object came on
        if (int.TryParse(Label.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int target)) CountTo(target);
        else _counting = false;
    }

    protected override void OnDisable() => _counting = false;

    protected override void Update()
    {
        if (!_counting) return;
        _elapsed += GameTime.UnscaledDeltaTime;
        float t = MathF.Min(1f, _elapsed / Seconds);
        Label.Value = Decimal((int)MathF.Round(_target * (1f - (1f - t) * (1f - t))));
        _counting = t < 1f;
    }

    /// <summary>Counts from 0 to <paramref name="target"/> again; 0 or less is shown as it is.</summary>
    public void CountTo(int target)
    {
        _target = target;
        _elapsed = 0f;
        _counting = target > 0;
        Label.Value = Decimal(_counting ? 0 : target);
    }

    static string Decimal(int value) => MoneyText.Figure(value);
}
