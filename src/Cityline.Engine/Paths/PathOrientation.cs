namespace Cityline.Engine.Paths;

/// <summary>How a <see cref="PathFollower"/> turns while it walks.</summary>
public enum PathOrientation
{
    /// <summary>Keeps its rotation.</summary>
    None,

    /// <summary>Faces along the path, turning only about the vertical axis (people, vehicles on slopes keep upright).</summary>
    YawOnly,

    /// <summary>Faces along the path, pitching up and down slopes too.</summary>
    Full,
}
