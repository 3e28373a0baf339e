/*
 * Checks that MouseButtonTap.FindRaylibFunction gives the addresses of functions in the loaded
 * raylib, exported or hidden, and 0 for an unknown name. Hidden ones are proved by calling them
 * through delegates.
 */
using System.Runtime.InteropServices;
using Hookline.Desktop.Input;
using Raylib_cs;

namespace Hookline.Desktop.Tests.Input;

public class MouseButtonTapTests
{
    const int NotInitialized = 0x00010001;

    delegate nint SetCallback(nint window, nint callback);
    delegate int GetError(nint description);

    [Fact]
    public void An_exported_function_is_found_where_the_loader_put_it()
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        Assert.Equal(NativeLibrary.GetExport(library, "InitWindow"), MouseButtonTap.FindRaylibFunction("InitWindow"));
    }

    [Fact]
    public void The_hidden_mouse_button_setter_found_is_glfws_and_refuses_before_glfw_starts()
    {
        var setCallback = Marshal.GetDelegateForFunctionPointer<SetCallback>(MouseButtonTap.FindRaylibFunction("glfwSetMouseButtonCallback"));
        var getError = Marshal.GetDelegateForFunctionPointer<GetError>(MouseButtonTap.FindRaylibFunction("glfwGetError"));
        // Reading GLFW's error also clears it, so the later reading can only show what the setter
        // caused.
        getError(0);
        // This relies on GLFW not having been started in this process: the setter then returns
        // null and records an error without needing a window.
        Assert.Equal(0, setCallback(0, 0));
        Assert.Equal(NotInitialized, getError(0));
    }

    [Fact]
    public void A_function_the_library_does_not_have_is_not_found() =>
        Assert.Equal(0, MouseButtonTap.FindRaylibFunction("glfwNoSuchFunction"));
}
