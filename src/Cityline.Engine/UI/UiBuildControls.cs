/*
 * Builds the interactive controls out of the plain elements, boxes, icons and labels made by the
 * rest of this class. Each control builder creates its visible parts, adds the control component
 * to the root object, hands it those parts and then sets its starting state. That order matters
 * for the toggle and slider, which move their knob and fill only through references they already
 * hold. Box, Label and Icon turn pointer hits off, so parts that must catch the pointer get
 * RaycastTarget switched back on here.
 */
using System.Numerics;
using Cityline.Engine.Scene;

namespace Cityline.Engine.UI;

public static partial class UiBuild
{
    /// <summary>A big rounded button with an optional icon left of its text (or centred when there is no text).</summary>
    public static Button Button(Component parent, string text, UiIcon icon, UiPlace place, ButtonStyle style, Action? onClick = null)
    {
        var size = place.Size;
        var rect = Element(text.Length > 0 ? text : icon.ToString(), parent, place);
        rect.GameObject.Name = $"Button {rect.GameObject.Name}";
        var face = rect.GameObject.AddComponent<Image>();
        // Caps the radius at half the height, where the ends become half circles: a radius of 40
        // on a 60-high button becomes 30.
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
            Icon(button, icon, style.TextColor, UiPlace.Center(0f, 0f, size.Y * 0.5f));
        }
        else
        {
            // Left margin of the text: the icon starts at 32 and a gap of 16 follows it, hence
            // iconSize + 48.
            float inset = icon == UiIcon.None ? 24f : iconSize + 48f;
            if (icon != UiIcon.None) Icon(button, icon, style.TextColor, UiPlace.Left(32f, 0f, iconSize));
            // The size delta removes inset + 24 in total and the offset shifts the rest right,
            // leaving inset on the left and 24 on the right. With a 60-unit icon, inset is 108:
            // the margins are 66 each, and the shift of 42 makes them 108 and 24.
            var label = Label(button, text, UiPlace.Stretch((inset - 24f) * 0.5f, -2f, -inset - 24f, 0f));
            label.FontSize = style.FontSize;
            label.Bold = true;
            label.Color = style.TextColor;
        }
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The title screen's big yellow "Play" button, centred low on <paramref name="parent"/>.</summary>
    public static Button PlayButton(Component parent, Action? onClick = null) =>
        Button(parent, "Play", UiIcon.Play, UiPlace.Bottom(0f, -140f, 460f, 132f), UiTheme.Primary, onClick);

    /// <summary>A labelled on/off switch: the label on the left, a pill-shaped switch on the right.</summary>
    public static Toggle Toggle(Component parent, string label, UiPlace place, bool isOn = false)
    {
        var row = Element($"Toggle {label}", parent, place);
        // The row has no graphic of its own, so the label must take pointer hits for a press on
        // the words to count.
        Label(row, label, UiPlace.Stretch(-70f, 0f, -140f, 0f), UiTheme.Body, TextAnchor.MiddleLeft).RaycastTarget = true;
        float height = MathF.Min(place.Size.Y, 60f);
        // Leaves 6 units above and below the knob, matching the toggle's default KnobInset at the
        // ends; a 60-high track gets a 48-unit knob.
        float knob = height - 12f;
        var track = Box(row, UiPlace.Right(0f, 0f, height * 1.9f, height), UiTheme.Track, height * 0.5f);
        track.RaycastTarget = true;
        var lit = Box(track, UiPlace.Fill, UiTheme.Teal, height * 0.5f);
        var knobImage = Box(track, UiPlace.Left(0f, 0f, knob, knob), UiColor.White, knob * 0.5f);
        knobImage.ShadowColor = UiColor.Black.WithAlpha(0.3f);
        knobImage.ShadowOffset = new Vector2(0f, 3f);
        var toggle = row.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        toggle.Looks = new SelectableLooks
        {
            Normal = UiTheme.Track,
            Hovered = UiTheme.NavyLight,
            Pressed = UiTheme.Track,
            Selected = UiTheme.NavyLight,
            Disabled = UiTheme.Disabled,
            HoverScale = 1f,
            PressedScale = 1f,
        };
        toggle.Checkmark = lit;
        toggle.Knob = knobImage.RectTransform;
        // Runs after both parts are assigned because it places the knob and shows or hides the lit
        // track. Setting IsOn to false would return early on a new toggle and leave both as built.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A slider with a dark track, a yellow fill and a white knob.</summary>
    public static Slider Slider(Component parent, UiPlace place, float min, float max, float value, bool wholeNumbers = false)
    {
        var rect = Element("Slider", parent, place);
        float height = place.Size.Y;
        float trackHeight = MathF.Min(24f, height * 0.4f);
        // The height delta cancels the control's own height, so the track ends up trackHeight
        // tall: for a height of 50, 20 - 50 = -30, and 50 - 30 = 20.
        var track = Box(rect, UiPlace.Stretch(0f, 0f, 0f, trackHeight - height), UiTheme.Track, trackHeight * 0.5f);
        track.RaycastTarget = true;
        var fill = Box(track, UiPlace.Fill, UiTheme.Yellow, trackHeight * 0.5f);
        fill.Fill = ImageFill.Horizontal;
        var knob = Box(rect, UiPlace.Left(0f, 0f, height, height), UiColor.White, height * 0.5f);
        // The slider moves only the knob's anchors, so a centred pivot keeps the knob's middle on
        // the value; at either end half of it overhangs the track.
        knob.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        knob.RaycastTarget = true;
        knob.ShadowColor = UiColor.Black.WithAlpha(0.35f);
        knob.ShadowOffset = new Vector2(0f, 4f);
        knob.OutlineColor = UiTheme.YellowDark;
        knob.OutlineWidth = 4f;
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = knob;
        slider.Looks = new SelectableLooks
        {
            Normal = UiColor.White,
            Hovered = UiTheme.Cream,
            Pressed = UiTheme.Cream.Shade(0.9f),
            Selected = UiTheme.Cream,
            Disabled = UiTheme.Disabled,
            HoverScale = 1f,
            PressedScale = 1f,
        };
        slider.FillImage = fill;
        slider.Handle = knob.RectTransform;
        // The range may be briefly inverted here, for example a minimum of 10 against the default
        // maximum of 1; the slider's clamping orders the two bounds itself.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        // Comes last because the value is clamped and rounded by the settings above. Set first, 30
        // in a range of 0 to 100 would be cut to the default maximum of 1.
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A drop-down showing the chosen option with a chevron; its list opens below.</summary>
    public static Dropdown Dropdown(Component parent, IReadOnlyList<string> options, UiPlace place, int value = 0)
    {
        float height = place.Size.Y;
        var rect = Element("Dropdown", parent, place);
        var face = rect.GameObject.AddComponent<Image>();
        face.CornerRadius = Math.Min(20f, height * 0.5f);
        face.ShadowShade = 0.78f;
        face.ShadowOffset = new Vector2(0f, 6f);
        // Margins are 32 on the left and 72 on the right, where the chevron takes 24 plus 0.42 of
        // the height; at a height of 80 that is 57.6.
        var caption = Label(rect, "", UiPlace.Stretch(-20f, -2f, -104f, 0f), null, TextAnchor.MiddleLeft);
        caption.Color = UiTheme.Ink;
        caption.Bold = true;
        caption.FontSize = 34f;
        Icon(rect, UiIcon.ChevronDown, UiTheme.Ink, UiPlace.Right(-24f, 0f, height * 0.42f));
        var dropdown = rect.GameObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = face;
        dropdown.Looks = new SelectableLooks
        {
            Normal = UiTheme.Cream,
            Hovered = UiColor.White,
            Pressed = UiTheme.Cream.Shade(0.9f),
            Selected = UiColor.White,
            Disabled = UiTheme.Disabled,
            PressedScale = 0.98f,
            HoverScale = 1.02f,
        };
        face.Color = UiTheme.Cream;
        dropdown.CaptionText = caption;
        dropdown.ListColor = UiTheme.Cream;
        dropdown.ItemHighlightColor = UiTheme.Yellow;
        dropdown.ItemTextColor = UiTheme.Ink;
        dropdown.ItemHeight = height;
        dropdown.Options.AddRange(options);
        dropdown.SetValueWithoutNotify(value);
        return dropdown;
    }

    /// <summary>A small draggable window with a title bar and a label (the frame-rate overlay).</summary>
    public static DebugWindow DebugWindow(Component parent, string title, UiPlace place)
    {
        var window = Box(parent, place, UiTheme.Navy.WithAlpha(0.86f), 16f);
        window.GameObject.Name = $"Window {title}";
        window.RaycastTarget = true;
        window.OutlineColor = UiTheme.NavyLight;
        window.OutlineWidth = 2f;
        var bar = Box(window, UiPlace.StretchTop(0f, 0f, 0f, 44f), UiTheme.NavyLight, 16f);
        bar.RaycastTarget = true;
        // The handle is the bar but the target is the window, so dragging the title moves
        // everything.
        bar.GameObject.AddComponent<Draggable>().Target = window.RectTransform;
        var titleText = Label(bar, title, UiPlace.Stretch(0f, 0f, -28f, 0f), UiTheme.Caption, TextAnchor.MiddleLeft);
        titleText.Color = UiTheme.Cream;
        // Shifting the 64-unit margin down by 24 leaves 56 above and 8 below, which keeps the body
        // 12 units clear of the 44-high title bar.
        var body = Label(window, "", UiPlace.Stretch(0f, 24f, -28f, -64f), UiTheme.Body, TextAnchor.UpperLeft);
        body.FontSize = 28f;
        var debug = window.GameObject.AddComponent<DebugWindow>();
        debug.TitleText = titleText;
        debug.LabelText = body;
        return debug;
    }
}
