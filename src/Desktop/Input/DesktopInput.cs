using Hookline.Engine.Hosting;

namespace Hookline.Desktop.Input;

/// <summary>
/// Sends one frame of the devices on: the mouse as pointer events, keys and pad buttons as the game's
/// control buttons in the order they were pressed, and the window's own keys to the window.
/// </summary>
public sealed class DesktopInput
{
    readonly PointerTracker pointer = new();

    public bool PointerDown => pointer.IsDown;

    public void Dispatch(InputFrame frame, int windowHeight, Action<PointerEvent> pointers, Action<ControlButton> buttons, Action<WindowCommand> window)
    {
        pointer.Update(frame, windowHeight, pointers);
        foreach (var key in frame.Keys)
        {
            if (ControlMap.CommandOf(key) is WindowCommand command) window(command);
            else if (ControlMap.ButtonOf(key) is ControlButton button) buttons(button);
        }
        foreach (var pad in frame.PadButtons)
            if (ControlMap.ButtonOf(pad) is ControlButton button) buttons(button);
    }

    /// <summary>Ends a press the game would otherwise never see end.</summary>
    public void CancelPointer(Action<PointerEvent> pointers) => pointer.Cancel(pointers);
}
