using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hookline.Desktop.Input;

/// <summary>
/// Every press and release of the mouse buttons, in order, as the window system delivers them. raylib keeps
/// only the held state of a button and samples it once per frame, so a click whose press and release
/// arrive between two frames (a quick click, an injected one) is lost. raylib links its own GLFW without
/// exporting it, but its library keeps a full symbol table: this finds GLFW's
/// <c>glfwSetMouseButtonCallback</c> there, sets a recorder as the window's mouse-button callback and chains
/// to the callback GLFW hands back (raylib's), which keeps working as before. Where the function cannot be
/// found (another platform, a stripped library) nothing is touched and <see cref="Installed"/> stays false;
/// the caller then samples the held state.
/// </summary>
public static unsafe class MouseButtonTap
{
    /// <summary>Events kept between two reads; a frame never sees this many clicks.</summary>
    const int Capacity = 64;

    /// <summary>An exported raylib function whose address, against its symbol value, gives the library's load bias.</summary>
    const string ExportedFunction = "InitWindow";

    static readonly MouseButtonEvent[] pending = new MouseButtonEvent[Capacity];
    static int pendingCount;
    static nint window;
    static delegate* unmanaged[Cdecl]<nint, nint, nint> setCallback;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> chained;

    public static bool Installed => window != 0;

    /// <summary>Installs the recorder on raylib's window; call after the window is open.</summary>
    public static bool Install()
    {
        if (Installed) return true;
        var handle = (nint)Raylib.GetWindowHandle();
        var setter = FindRaylibFunction("glfwSetMouseButtonCallback");
        if (handle == 0 || setter == 0) return false;
        setCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setter;
        var recorder = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton;
        chained = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setCallback(handle, (nint)recorder);
        window = handle;
        return true;
    }

    /// <summary>Gives raylib its callback back; call before the window closes.</summary>
    public static void Uninstall()
    {
        if (!Installed) return;
        setCallback(window, (nint)chained);
        window = 0;
        pendingCount = 0;
    }

    /// <summary>Moves the events recorded since the last call into <paramref name="into"/>, oldest first.</summary>
    public static void Drain(List<MouseButtonEvent> into)
    {
        for (int i = 0; i < pendingCount; i++) into.Add(pending[i]);
        pendingCount = 0;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (pendingCount < Capacity)
            pending[pendingCount++] = new MouseButtonEvent((MouseButton)button, action != 0, Raylib.GetMousePosition());
        if (chained != null) chained(window, button, action, mods);
    }

    /// <summary>
    /// The address of a function in raylib's loaded library, exported or not, from the library file's symbol
    /// table: every symbol moves by the same load bias, which the exported function's address shows. Zero when
    /// the function or the file's table cannot be found, or the address falls outside the loaded library.
    /// </summary>
    internal static nint FindRaylibFunction(string name)
    {
        if (!OperatingSystem.IsLinux()) return 0;
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        if (!NativeLibrary.TryGetExport(library, ExportedFunction, out var exported)) return 0;
        if (LoadedFile(exported) is not var (path, fileBase)) return 0;
        var values = ElfSymbols.Read(path, new[] { ExportedFunction, name });
        if (!values.TryGetValue(ExportedFunction, out var exportedValue) || !values.TryGetValue(name, out var value)) return 0;
        var address = (nint)((ulong)exported - exportedValue + value);
        return LoadedFile(address) is var (_, addressBase) && addressBase == fileBase ? address : 0;
    }

    /// <summary>The file of the loaded library holding <paramref name="address"/>, and where it is loaded, as the dynamic loader tells.</summary>
    static (string path, nint fileBase)? LoadedFile(nint address)
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "dladdr", out var dladdr)) return null;
        LoaderInfo info;
        if (((delegate* unmanaged[Cdecl]<nint, LoaderInfo*, int>)dladdr)(address, &info) == 0 || info.FileName == 0) return null;
        var path = Marshal.PtrToStringUTF8(info.FileName);
        return string.IsNullOrEmpty(path) ? null : (path, info.FileBase);
    }

    /// <summary>The dynamic loader's <c>Dl_info</c>.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct LoaderInfo
    {
        public nint FileName, FileBase, SymbolName, SymbolAddress;
    }
}

/// <summary>One press or release of a mouse button, with the pointer's window position at that moment.</summary>
public readonly record struct MouseButtonEvent(MouseButton Button, bool Pressed, Vector2 Window);
