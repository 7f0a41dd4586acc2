namespace Cityline.Engine.UI;

/// <summary>A string drawn in the object's rect with the game's font, aligned, optionally wrapped, with a shadow or outline.</summary>
/// <remarks>The layout is measured once per change of string, size, weight or width and reused every frame.</remarks>
public sealed class Text : Graphic
{
    /// <summary>Height of the font in canvas units.</summary>
    public float FontSize = 36f;
    public bool Bold = true;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at the rect's width when true; otherwise only at newlines.</summary>
    public bool Wrap;
    public float LineSpacing = 1f;
    public TextEffect Effect;
    public UiColor EffectColor = UiColor.Black.WithAlpha(0.55f);

    /// <summary>Shadow offset (down and right) or outline thickness, in canvas units.</summary>
    public float EffectDistance = 3f;

    /// <summary>Characters drawn, counted along the laid-out lines from the first; the rest stay hidden.</summary>
    /// <remarks>The layout is measured for the whole <see cref="Value"/>, so a text typed out this way keeps its line breaks.</remarks>
    public int VisibleCharacters = int.MaxValue;

    string _value = "";
    TextLayout? _layout;
    string? _laidValue;
    float _laidSize, _laidWidth, _laidSpacing;
    bool _laidBold;
    int _laidMetrics = -1;

    /// <summary>The string shown; null shows nothing.</summary>
    public string Value { get => _value; set => _value = value ?? ""; }

    /// <summary>The current lines, laid out for the rect's width with the installed font metrics.</summary>
    public TextLayout Layout
    {
        get
        {
            float width = Wrap ? RectTransform.Size.X : 0f;
            if (_layout is null || !ReferenceEquals(_laidValue, _value) || _laidSize != FontSize || _laidBold != Bold
                || _laidWidth != width || _laidSpacing != LineSpacing || _laidMetrics != FontMetrics.Version)
            {
                _layout ??= new TextLayout();
                _layout.Build(_value, FontSize, Bold, width, FontMetrics.Current, LineSpacing);
                (_laidValue, _laidSize, _laidBold, _laidWidth, _laidSpacing, _laidMetrics) = (_value, FontSize, Bold, width, LineSpacing, FontMetrics.Version);
            }
            return _layout;
        }
    }

    /// <summary>The width and height the text needs, in canvas units.</summary>
    public System.Numerics.Vector2 PreferredSize => new(Layout.Width, Layout.Height);

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        _layout = null;
        _laidValue = null;
    }
}
