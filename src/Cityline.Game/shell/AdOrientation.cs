namespace Cityline.Game.Shell;

/// <summary>The screen orientation full-screen adverts are laid out for.</summary>
public enum AdOrientation
{
    Landscape,
    Portrait,
}
