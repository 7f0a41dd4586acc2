namespace Cityline.Engine.Animation;

/// <summary>Which parts of a pose a <see cref="KeyframeClip"/> writes.</summary>
[Flags]
public enum AnimatedChannels
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
    All = Position | Rotation | Scale,
}
