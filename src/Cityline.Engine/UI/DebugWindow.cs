using Cityline.Engine.Scene;

namespace Cityline.Engine.UI;

/// <summary>A small window with a title bar and a label that the player can drag about: the frame-rate overlay and debug read-outs.</summary>
/// <remarks>Built by <see cref="UiBuild.DebugWindow"/>; setting <see cref="Label"/> to the same string again costs nothing.</remarks>
public sealed class DebugWindow : Behaviour
{
    public Text? TitleText;
    public Text? LabelText;

    public string Title
    {
        get => TitleText?.Value ?? "";
        set { if (TitleText is not null) TitleText.Value = value; }
    }

    /// <summary>The window's body text; keep the string in a field when it does not change, so nothing is laid out again.</summary>
    public string Label
    {
        get => LabelText?.Value ?? "";
        set { if (LabelText is not null) LabelText.Value = value; }
    }
}
