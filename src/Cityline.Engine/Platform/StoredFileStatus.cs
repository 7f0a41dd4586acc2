namespace Cityline.Engine.Platform;

/// <summary>How reading a stored file went.</summary>
public enum StoredFileStatus
{
    /// <summary>Nothing is there.</summary>
    Missing,
    /// <summary>The text was read.</summary>
    Read,
    /// <summary>The path is a folder, a pipe, a socket or a device: it was not opened.</summary>
    NotRegular,
    /// <summary>The file is larger than any file of ours can be: it was not read.</summary>
    TooLarge,
    /// <summary>The file is there but could not be read (permissions, an I/O error); it may still be whole.</summary>
    Unreadable,
}
