using System.Collections;
using System.Numerics;
using Cityline.Engine.Sequences;
using Cityline.Engine.Time;

namespace Cityline.Engine.UI;

/// <summary>A coloured shape in the object's rect: a rounded rectangle, a vector icon, or a bar, pie or ring filled by an amount.</summary>
public sealed class Image : Graphic
{
    /// <summary>A vector icon drawn in <see cref="Graphic.Color"/> instead of a rectangle.</summary>
    public UiIcon Icon;

    /// <summary>Corner radius in canvas units; clamped to half the shorter side when drawn.</summary>
    public float CornerRadius;

    public ImageFill Fill;
    public FillOrigin FillOrigin;

    /// <summary>Radial fills sweep clockwise when true.</summary>
    public bool FillClockwise = true;

    /// <summary>Radial fills: the ring's thickness as a fraction of the radius (0 draws a pie, 1 a full disc).</summary>
    public float RingThickness = 1f;

    /// <summary>An outline of <see cref="OutlineWidth"/> canvas units round the shape; clear for none.</summary>
    public UiColor OutlineColor = UiColor.Clear;
    public float OutlineWidth;

    /// <summary>A copy of the shape drawn first at <see cref="ShadowOffset"/>: a drop shadow or a button's lip.</summary>
    public UiColor ShadowColor = UiColor.Clear;
    public Vector2 ShadowOffset;

    /// <summary>Above 0, the shadow takes the image's own colour darkened by this factor, so a button's lip follows its state.</summary>
    public float ShadowShade;

    /// <summary>The colour the shadow or lip is drawn in.</summary>
    public UiColor EffectiveShadowColor => ShadowShade > 0f ? Color.Shade(ShadowShade) : ShadowColor;

    float _fillAmount = 1f;
    Coroutine? _fillTween;

    /// <summary>The shown part from 0 to 1 when <see cref="Fill"/> is set.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Moves <see cref="FillAmount"/> to <paramref name="target"/> over <paramref name="seconds"/>, easing out.</summary>
    /// <remarks>A new fill tween replaces a running one; it stops with the object, without calling <paramref name="onComplete"/>.</remarks>
    public Coroutine? FillTo(float target, float seconds, bool unscaled = false, Action? onComplete = null)
    {
        StopFill();
        if (seconds <= 0f || !IsActiveAndEnabled)
        {
            FillAmount = target;
            onComplete?.Invoke();
            return null;
        }
        _fillTween = StartCoroutine(RunFill(Math.Clamp(target, 0f, 1f), seconds, unscaled, onComplete));
        return _fillTween;
    }

    /// <summary>Stops a running fill tween where it is.</summary>
    public void StopFill()
    {
        _fillTween?.Stop();
        _fillTween = null;
    }

    IEnumerator RunFill(float target, float seconds, bool unscaled, Action? onComplete)
    {
        float from = _fillAmount, elapsed = 0f;
        while (elapsed < seconds)
        {
            yield return null;
            elapsed += unscaled ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
            float t = Math.Min(elapsed / seconds, 1f);
            FillAmount = from + (target - from) * (1f - (1f - t) * (1f - t));
        }
        _fillTween = null;
        onComplete?.Invoke();
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        _fillTween = null;
    }
}
