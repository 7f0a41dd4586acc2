using Cityline.Engine.UI;

namespace Cityline.Game.Gameplay;

/// <summary>The HUD's caption lines: the newest at the bottom, each shown for <see cref="LineSeconds"/> of real time.</summary>
/// <remarks>A line the same as the newest one only renews it, so a sound that repeats does not fill the box.</remarks>
public sealed class CaptionLines : Behaviour
{
    public const float LineSeconds = 3f;

    /// <summary>The line texts, top to bottom; as many lines show at once as there are texts.</summary>
    public Text[] Lines = [];

    /// <summary>Canvas units of box above and below the lines together.</summary>
    public const float Padding = 20f;

    /// <summary>The box behind the lines, shown while any line is and as tall as the lines shown.</summary>
    public RectTransform? Box;

    public float LineHeight = 50f;

    readonly List<(string Text, float Left)> _shown = new();
    bool _changed = true;

    /// <summary>The caption box of the HUD on screen now, or null.</summary>
    public static CaptionLines? Current { get; private set; }

    /// <summary>The lines shown now, oldest first.</summary>
    public IEnumerable<string> Shown
    {
        get
        {
            foreach (var (text, _) in _shown) yield return text;
        }
    }

    public void Add(string text)
    {
        if (_shown.Count > 0 && _shown[^1].Text == text) _shown[^1] = (text, LineSeconds);
        else
        {
            _shown.Add((text, LineSeconds));
            if (_shown.Count > Lines.Length) _shown.RemoveAt(0);
        }
        _changed = true;
    }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this) Current = null;
    }

    protected override void Update()
    {
        float dt = GameTime.UnscaledDeltaTime;
        for (int i = _shown.Count - 1; i >= 0; i--)
        {
            float left = _shown[i].Left - dt;
            if (left > 0f) _shown[i] = (_shown[i].Text, left);
            else
            {
                _shown.RemoveAt(i);
                _changed = true;
            }
        }
        if (!_changed) return;
        _changed = false;
        int first = Lines.Length - _shown.Count;
        for (int i = 0; i < Lines.Length; i++)
        {
            bool on = i >= first;
            Lines[i].GameObject.SetActive(on);
            if (on) Lines[i].Value = _shown[i - first].Text;
        }
        if (Box is null) return;
        Box.GameObject.SetActive(_shown.Count > 0);
        Box.SizeDelta = new Vector2(Box.SizeDelta.X, _shown.Count * LineHeight + Padding);
    }
}
