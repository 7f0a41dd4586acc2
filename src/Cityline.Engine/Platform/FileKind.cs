namespace Cityline.Engine.Platform;

/// <summary>What a path names on the disk: nothing, a regular file, a folder, a symbolic link, or another kind of node.</summary>
/// <remarks><see cref="Other"/> covers named pipes, sockets and device nodes: reading one may block or never end, replacing one breaks it.</remarks>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    SymbolicLink,
    Other,
}
