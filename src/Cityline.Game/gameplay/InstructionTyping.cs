using Cityline.Engine.UI;

namespace Cityline.Game.Gameplay;

/// <summary>Types out each new instruction the level puts on the instruction line, a character at a time, in real time.</summary>
/// <remarks>
/// Whoever writes the line sets the whole text at once; this notices the change and replays it from the start by
/// revealing the label's characters, so the words keep their lines and typing builds no strings.
/// </remarks>
public sealed class InstructionTyping : Behaviour
{
    public Text Label = null!;
    public float SecondsPerCharacter = 0.025f;

    string _target = "";
    float _elapsed;

    protected override void Update()
    {
        var value = Label.Value;
        if (!ReferenceEquals(value, _target))
        {
            if (value != _target) { _elapsed = 0f; Label.VisibleCharacters = 0; }   // the same words written again are not typed again
            _target = value;
        }
        if (Label.VisibleCharacters >= _target.Length) return;
        _elapsed += GameTime.UnscaledDeltaTime;
        int count = Math.Min(_target.Length, (int)(_elapsed / SecondsPerCharacter) + 1);
        Label.VisibleCharacters = count == _target.Length ? int.MaxValue : count;
    }
}
