using Cityline.Engine.UI;

namespace Cityline.Game.Gameplay;

/// <summary>Types out each new instruction the level puts on the instruction line, a character at a time, in real time.</summary>
/// <remarks>Whoever writes the line sets the whole text at once; this notices the change and replays it from the start.</remarks>
public sealed class InstructionTyping : Behaviour
{
    public Text Label = null!;
    public float SecondsPerCharacter = 0.025f;

    string _target = "";
    string _shown = "";
    float _elapsed;

    protected override void Update()
    {
        if (!ReferenceEquals(Label.Value, _shown) && Label.Value != _shown)
        {
            _target = Label.Value;
            _elapsed = 0f;
        }
        if (_shown.Length == _target.Length && ReferenceEquals(Label.Value, _shown)) return;
        _elapsed += GameTime.UnscaledDeltaTime;
        int count = Math.Min(_target.Length, (int)(_elapsed / SecondsPerCharacter) + 1);
        _shown = count == _target.Length ? _target : _target[..count];
        Label.Value = _shown;
    }
}
