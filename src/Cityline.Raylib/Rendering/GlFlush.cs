using System.Runtime.InteropServices;

namespace Cityline.Raylib.Rendering;

/// <summary>
/// glFlush from the system's OpenGL library: hands what was drawn so far to the driver, so a software
/// rasteriser (llvmpipe) fills those pixels on its worker threads while the main thread sends the rest.
/// </summary>
/// <remarks>Without it llvmpipe rasterises the whole 3D picture only when the target changes, after every draw call was sent.</remarks>
internal static unsafe class GlFlush
{
    static readonly delegate* unmanaged<void> _flush = Load();

    public static void Run()
    {
        if (_flush != null) _flush();
    }

    static delegate* unmanaged<void> Load()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle)) return null;
        return NativeLibrary.TryGetExport(handle, "glFlush", out var address) ? (delegate* unmanaged<void>)address : null;
    }
}
