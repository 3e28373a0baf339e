using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hookline.Desktop.Audio;

/// <summary>
/// Keeps ALSA from printing its own error lines while the audio device is probed: with no sound card
/// it writes dozens to stderr, where one log line of ours says it all.
/// </summary>
public static unsafe class AlsaQuiet
{
    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    static extern int SetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    /// <summary>Installs a handler that drops ALSA's messages; does nothing where ALSA is absent.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { SetErrorHandler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // ALSA's handler is variadic; the arguments after the format are never read.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
