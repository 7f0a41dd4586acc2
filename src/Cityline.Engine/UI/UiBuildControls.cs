/*
 * Assembles the game's interactive controls from the Box, Label and Icon builders, on an object
 * that also carries the control's component. The graphics are made first, then the component is
 * added, given references to them and its look, and a starting value, if it has one, is set last.
 * Boxes, labels and icons let the pointer through by default, so RaycastTarget is turned on only
 * for pieces that must catch it. UiPointer finds the control by searching upwards from the graphic
 * that was hit. From then on UiSystem.UpdateLooks recolours each control's TargetGraphic from its
 * Looks every frame.
 */
using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.UI;

public static partial class UiBuild
{
    /// <summary>A big rounded button with an optional icon left of its text (or centred when there is no text).</summary>
    public static Button Button(Component parent, string text, UiIcon icon, ButtonStyle style, UiAnchor anchor, Vector2 position, Vector2 size, Action? onClick = null)
    {
        // A button without text is named after its icon, so an icon-only pause button becomes
        // "Button Pause".
        var rect = Element(text.Length > 0 ? text : icon.ToString(), parent, anchor, position, size);
        rect.GameObject.Name = $"Button {rect.GameObject.Name}";
        var face = rect.GameObject.AddComponent<Image>();
        // Half the height is the cap because the ends are then full half circles: a button 60 high
        // gets a radius of 30 at most.
        face.CornerRadius = Math.Min(style.CornerRadius, size.Y * 0.5f);
        face.ShadowShade = style.LipShade;
        face.ShadowOffset = new Vector2(0f, style.LipDepth);
        face.Color = style.Face;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Looks = style.Looks();
        float iconSize = MathF.Min(size.Y * 0.5f, style.FontSize * 1.15f);
        if (text.Length == 0)
        {
            // With no label to match, the icon is sized from the button's height alone, not
            // limited by the font size as iconSize is.
            Icon(button, icon, style.TextColor, UiAnchor.Center, Vector2.Zero, size.Y * 0.5f);
        }
        else
        {
            // Inset is the space kept free left of the text: 24 without an icon, otherwise the
            // icon's 32 offset, its size and a gap of 16.
            float inset = icon == UiIcon.None ? 24f : iconSize + 48f;
            if (icon != UiIcon.None) Icon(button, icon, style.TextColor, UiAnchor.Left, new Vector2(32f, 0f), iconSize);
            // The stretched label loses inset + 24 in width and moves right by half the
            // difference, leaving inset on the left and 24 on the right. With an icon of 60, inset
            // is 108, so the label is 132 narrower and shifted by 42.
            var label = Label(button, text, UiAnchor.Stretch, new Vector2((inset - 24f) * 0.5f, -2f), new Vector2(-inset - 24f, 0f));
            label.FontSize = style.FontSize;
            label.Bold = true;
            label.Color = style.TextColor;
        }
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The title screen's big yellow "Play" button, centred low on <paramref name="parent"/>.</summary>
    public static Button PlayButton(Component parent, Action? onClick = null) =>
        Button(parent, "Play", UiIcon.Play, UiTheme.Primary, UiAnchor.Bottom, new Vector2(0f, -140f), new Vector2(460f, 132f), onClick);

    /// <summary>A labelled on/off switch: the label on the left, a pill-shaped switch on the right.</summary>
    public static Toggle Toggle(Component parent, string label, UiAnchor anchor, Vector2 position, Vector2 size, bool isOn = false)
    {
        var row = Element($"Toggle {label}", parent, anchor, position, size);
        // The row has no graphic of its own, so the label must catch the pointer for a press on
        // the text to reach the Toggle. Moving it 70 left and narrowing it by 140 keeps the
        // right-hand 140 free for the switch, which is at most 114 wide (60 * 1.9).
        Label(row, label, UiAnchor.Stretch, new Vector2(-70f, 0f), new Vector2(-140f, 0f), UiTheme.Body, TextAnchor.MiddleLeft).RaycastTarget = true;
        float height = MathF.Min(size.Y, 60f);
        var track = Box(row, UiAnchor.Right, Vector2.Zero, new Vector2(height * 1.9f, height), UiTheme.Track, height * 0.5f);
        track.RaycastTarget = true;
        var lit = Box(track, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiTheme.Teal, height * 0.5f);
        // The knob is 12 smaller than the track, leaving 6 above and below, which matches the
        // default KnobInset at the ends.
        var knob = Box(track, UiAnchor.Left, Vector2.Zero, new Vector2(height - 12f), UiColor.White, (height - 12f) * 0.5f);
        knob.ShadowColor = UiColor.Black.WithAlpha(0.3f);
        knob.ShadowOffset = new Vector2(0f, 3f);
        var toggle = row.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        toggle.Looks = new SelectableLooks { Normal = UiTheme.Track, Hovered = UiTheme.NavyLight, Pressed = UiTheme.Track, Selected = UiTheme.NavyLight, Disabled = UiTheme.Disabled, HoverScale = 1f, PressedScale = 1f };
        toggle.Checkmark = lit;
        toggle.Knob = knob.RectTransform;
        // Must follow the Checkmark and Knob assignments, because it shows the lit track and
        // places the knob through them. It calls no listeners.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A slider with a dark track, a yellow fill and a white knob.</summary>
    public static Slider Slider(Component parent, UiAnchor anchor, Vector2 position, Vector2 size, float min, float max, float value, bool wholeNumbers = false)
    {
        var rect = Element("Slider", parent, anchor, position, size);
        float trackHeight = MathF.Min(24f, size.Y * 0.4f);
        // The size delta is a margin, so the negative height shrinks the track to trackHeight: for
        // a slider 50 high, trackHeight is 20, the delta is -30 and 50 - 30 = 20.
        var track = Box(rect, UiAnchor.Stretch, Vector2.Zero, new Vector2(0f, trackHeight - size.Y), UiTheme.Track, trackHeight * 0.5f);
        track.RaycastTarget = true;
        var fill = Box(track, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiTheme.Yellow, trackHeight * 0.5f);
        fill.Fill = ImageFill.Horizontal;
        var knob = Box(rect, UiAnchor.Left, Vector2.Zero, new Vector2(size.Y), UiColor.White, size.Y * 0.5f);
        // The middle of the knob, not an edge, then sits on its anchor point.
        knob.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // The knob is taller than the track, so it needs its own pointer hits for the parts that
        // stick out above and below.
        knob.RaycastTarget = true;
        knob.ShadowColor = UiColor.Black.WithAlpha(0.35f);
        knob.ShadowOffset = new Vector2(0f, 4f);
        knob.OutlineColor = UiTheme.YellowDark;
        knob.OutlineWidth = 4f;
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = knob;
        slider.Looks = new SelectableLooks { Normal = UiColor.White, Hovered = UiTheme.Cream, Pressed = UiTheme.Cream.Shade(0.9f), Selected = UiTheme.Cream, Disabled = UiTheme.Disabled, HoverScale = 1f, PressedScale = 1f };
        slider.FillImage = fill;
        slider.Handle = knob.RectTransform;
        // The range and rounding mode go in before the value, so the value is applied with them
        // already in place.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A drop-down showing the chosen option with a chevron; its list opens below.</summary>
    public static Dropdown Dropdown(Component parent, IReadOnlyList<string> options, UiAnchor anchor, Vector2 position, Vector2 size, int value = 0)
    {
        var rect = Element("Dropdown", parent, anchor, position, size);
        var face = rect.GameObject.AddComponent<Image>();
        face.CornerRadius = Math.Min(20f, size.Y * 0.5f);
        face.ShadowShade = 0.78f;
        face.ShadowOffset = new Vector2(0f, 6f);
        // These numbers leave 32 free on the left and 72 on the right. The chevron needs 24 plus
        // 0.42 of the height there, so a control 80 high uses about 58 of the 72.
        var caption = Label(rect, "", UiAnchor.Stretch, new Vector2(-20f, -2f), new Vector2(-104f, 0f), null, TextAnchor.MiddleLeft);
        caption.Color = UiTheme.Ink;
        caption.Bold = true;
        caption.FontSize = 34f;
        Icon(rect, UiIcon.ChevronDown, UiTheme.Ink, UiAnchor.Right, new Vector2(-24f, 0f), size.Y * 0.42f);
        var dropdown = rect.GameObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = face;
        dropdown.Looks = new SelectableLooks { Normal = UiTheme.Cream, Hovered = UiColor.White, Pressed = UiTheme.Cream.Shade(0.9f), Selected = UiColor.White, Disabled = UiTheme.Disabled, PressedScale = 0.98f, HoverScale = 1.02f };
        face.Color = UiTheme.Cream;
        dropdown.CaptionText = caption;
        dropdown.ListColor = UiTheme.Cream;
        dropdown.ItemHighlightColor = UiTheme.Yellow;
        dropdown.ItemTextColor = UiTheme.Ink;
        // Each row of the list is as high as the closed control.
        dropdown.ItemHeight = size.Y;
        // The options are filled in before the value, which is an index into them.
        dropdown.Options.AddRange(options);
        dropdown.SetValueWithoutNotify(value);
        return dropdown;
    }

    /// <summary>A small draggable window with a title bar and a label (the frame-rate overlay).</summary>
    public static DebugWindow DebugWindow(Component parent, string title, UiAnchor anchor, Vector2 position, Vector2 size)
    {
        var window = Box(parent, anchor, position, size, UiTheme.Navy.WithAlpha(0.86f), 16f);
        window.GameObject.Name = $"Window {title}";
        // The window's background catches the pointer so that clicks on it count as over the UI
        // and do not reach graphics beneath.
        window.RaycastTarget = true;
        window.OutlineColor = UiTheme.NavyLight;
        window.OutlineWidth = 2f;
        var bar = Box(window, UiAnchor.StretchTop, Vector2.Zero, new Vector2(0f, 44f), UiTheme.NavyLight, 16f);
        bar.RaycastTarget = true;
        // Draggable sits on the bar but moves the whole window. The title text lets the pointer
        // through, so a press on it drags as well, while a press on the body finds no Draggable on
        // the window itself.
        bar.GameObject.AddComponent<Draggable>().Target = window.RectTransform;
        var titleText = Label(bar, title, UiAnchor.Stretch, Vector2.Zero, new Vector2(-28f, 0f), UiTheme.Caption, TextAnchor.MiddleLeft);
        titleText.Color = UiTheme.Cream;
        // The offset and margins start the body 56 below the window's top, 12 under the 44 high
        // bar, and leave 8 at the bottom and 14 at each side.
        var body = Label(window, "", UiAnchor.Stretch, new Vector2(0f, 24f), new Vector2(-28f, -64f), UiTheme.Body, TextAnchor.UpperLeft);
        body.FontSize = 28f;
        var debug = window.GameObject.AddComponent<DebugWindow>();
        debug.TitleText = titleText;
        debug.LabelText = body;
        return debug;
    }
}
