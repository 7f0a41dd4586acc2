namespace Cityline.Engine.UI;

/// <summary>What keeps text legible over the 3D world.</summary>
public enum TextEffect
{
    None,
    /// <summary>A copy in the effect colour offset by the effect distance, drawn first.</summary>
    Shadow,
    /// <summary>Copies in the effect colour all round the text, the effect distance away.</summary>
    Outline,
}
