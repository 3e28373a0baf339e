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
        frame.Mouse = Raylib.GetMousePosition();
        frame.MouseInside = Raylib.IsCursorOnScreen();
        frame.LeftHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.Wheel = Raylib.GetMouseWheelMoveV();
        ReadMouseButtons(frame);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) frame.Keys.Add((KeyboardKey)key);
        foreach (var key in ControlMap.RepeatingKeys)
            if (Raylib.IsKeyPressedRepeat(key)) frame.Keys.Add(key);
        if (!Raylib.IsGamepadAvailable(0)) return;
        foreach (var button in ControlMap.PadButtons)
            if (Raylib.IsGamepadButtonPressed(0, button)) frame.PadButtons.Add(button);
    }

    static void ReadMouseButtons(InputFrame frame)
    {
        if (MouseButtonTap.Installed)
        {
            MouseButtonTap.Drain(frame.MouseButtons);
            return;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) frame.MouseButtons.Add(new MouseButtonEvent(MouseButton.Left, true, frame.Mouse));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) frame.MouseButtons.Add(new MouseButtonEvent(MouseButton.Left, false, frame.Mouse));
    }

    public static void Close() => MouseButtonTap.Uninstall();
}
