using System.Runtime.InteropServices;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// Hands the draws queued so far to the GL driver without waiting for them. Software GL rasterises a
/// flushed part of the frame on its own threads while this thread prepares the rest, instead of
/// rasterising the whole frame at the buffer swap. Where the system GL library cannot be found the call
/// does nothing (the frame is then rasterised at the swap, as before).
/// </summary>
public static unsafe class GlFlush
{
    static readonly delegate* unmanaged<void> flush = Find();

    public static void Now()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (flush != null) flush();
    }

    static delegate* unmanaged<void> Find()
    {
        foreach (var name in LibraryNames())
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var address))
                return (delegate* unmanaged<void>)address;
        return null;
    }

    static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
        : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
        : new[] { "libGL.so.1", "libGL.so" };
}
