using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hookline.Desktop.Input;

/// <summary>
/// Every press and release of the mouse buttons, in order, as the window system delivers them. raylib keeps
/// only the held state of a button and samples it once per frame, so a click whose press and release
/// arrive between two frames (a quick click, an injected one) is lost. raylib gives no hook for its input
/// callbacks, so this finds the callback table of its window (raylib's own static GLFW 3.4) by the exact
/// pattern raylib leaves there, puts a recorder in the mouse-button slot and chains to raylib's handler,
/// which keeps working as before. When the pattern is not found (another build of the library) nothing
/// is touched and <see cref="installed"/> stays false; the caller then samples the held state.
/// </summary>
public static unsafe class MouseButtonTap
{
    /// <summary>The slots of GLFW 3.4's per-window callbacks, in order.</summary>
    enum Slot { Pos, Size, Close, Refresh, Focus, Iconify, Maximize, FramebufferSize, ContentScale, MouseButton, CursorPos, CursorEnter, Scroll, Key, Char, CharMods, Drop, Count }

    /// <summary>The slots raylib fills, and those it leaves empty (the content-scale slot depends on a window flag).</summary>
    static readonly Slot[] Filled = { Slot.Pos, Slot.Size, Slot.Focus, Slot.Iconify, Slot.Maximize, Slot.MouseButton, Slot.CursorPos, Slot.CursorEnter, Slot.Scroll, Slot.Key, Slot.Char, Slot.Drop };
    static readonly Slot[] Empty = { Slot.Close, Slot.Refresh, Slot.FramebufferSize, Slot.CharMods };

    /// <summary>How far into the window structure the table is looked for (it sits about 720 bytes in).</summary>
    const int SearchBytes = 4096;

    /// <summary>How far from one of raylib's exported functions its own callbacks can lie.</summary>
    const long LibrarySpan = 64L << 20;

    /// <summary>Events kept between two reads; a frame never sees this many clicks.</summary>
    const int Capacity = 64;

    static readonly MouseButtonEvent[] pending = new MouseButtonEvent[Capacity];
    static int pendingCount;
    static nint* slot;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> chained;

    public static bool installed => slot != null;

    /// <summary>Installs the recorder on raylib's window; call after the window is open.</summary>
    public static bool Install()
    {
        if (installed) return true;
        var table = FindTable((nint*)Raylib.GetWindowHandle(), RaylibCodeAddress());
        if (table == null) return false;
        slot = table + (int)Slot.MouseButton;
        chained = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)*slot;
        *slot = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton;
        return true;
    }

    /// <summary>Gives raylib its handler back; call before the window closes.</summary>
    public static void Uninstall()
    {
        if (!installed) return;
        *slot = (nint)chained;
        slot = null;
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
        chained(window, button, action, mods);
    }

    static nint RaylibCodeAddress()
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        return NativeLibrary.GetExport(library, "InitWindow");
    }

    /// <summary>The first run of <see cref="Slot.Count"/> pointers in the window structure that matches raylib's pattern.</summary>
    static nint* FindTable(nint* window, nint code)
    {
        if (window == null) return null;
        int words = SearchBytes / sizeof(nint) - (int)Slot.Count;
        for (int i = 0; i < words; i++)
            if (Matches(window + i, code)) return window + i;
        return null;
    }

    static bool Matches(nint* table, nint code)
    {
        foreach (var s in Empty)
            if (table[(int)s] != 0) return false;
        foreach (var s in Filled)
            if (Math.Abs((long)table[(int)s] - code) > LibrarySpan) return false;
        var scale = table[(int)Slot.ContentScale];
        return scale == 0 || Math.Abs((long)scale - code) <= LibrarySpan;
    }
}

/// <summary>One press or release of a mouse button, with the pointer's window position at that moment.</summary>
public readonly record struct MouseButtonEvent(MouseButton button, bool pressed, Vector2 window);
