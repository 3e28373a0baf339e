using Raylib_cs;

namespace Hookline.Desktop.Input;

/// <summary>
/// Reads the devices into an <see cref="InputFrame"/> after raylib's poll: the recorded mouse button
/// events (or, when the recorder could not be installed, presses and releases sampled from the held
/// state), raylib's queue of key presses (it keeps a tap however short), held arrows repeating, and the
/// first gamepad's buttons.
/// </summary>
public sealed class RaylibInput
{
    public RaylibInput()
    {
        if (!MouseButtonTap.Install())
            Hookline.Engine.Core.Log.Warning("Mouse buttons are sampled once per frame: a click shorter than a frame may be missed.");
    }

    public void Read(InputFrame frame)
    {
        frame.Clear();
        frame.mouse = Raylib.GetMousePosition();
        frame.mouseInside = Raylib.IsCursorOnScreen();
        frame.leftHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.wheel = Raylib.GetMouseWheelMoveV();
        ReadMouseButtons(frame);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) frame.keys.Add((KeyboardKey)key);
        foreach (var key in ControlMap.RepeatingKeys)
            if (Raylib.IsKeyPressedRepeat(key)) frame.keys.Add(key);
        if (!Raylib.IsGamepadAvailable(0)) return;
        foreach (var button in ControlMap.PadButtons)
            if (Raylib.IsGamepadButtonPressed(0, button)) frame.padButtons.Add(button);
    }

    static void ReadMouseButtons(InputFrame frame)
    {
        if (MouseButtonTap.installed)
        {
            MouseButtonTap.Drain(frame.mouseButtons);
            return;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) frame.mouseButtons.Add(new MouseButtonEvent(MouseButton.Left, true, frame.mouse));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) frame.mouseButtons.Add(new MouseButtonEvent(MouseButton.Left, false, frame.mouse));
    }

    public static void Close() => MouseButtonTap.Uninstall();
}
