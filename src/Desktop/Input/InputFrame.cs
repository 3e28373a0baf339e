using System.Numerics;
using Raylib_cs;

namespace Hookline.Desktop.Input;

/// <summary>
/// What the devices did between two frames, in the order it happened where the platform tells the order:
/// mouse button presses and releases (with the pointer's position at each), key presses (taps included,
/// however short), gamepad button presses, the wheel, and where the mouse is now. Reused every frame.
/// </summary>
public sealed class InputFrame
{
    public readonly List<MouseButtonEvent> MouseButtons = new(8);
    public readonly List<KeyboardKey> Keys = new(8);
    public readonly List<GamepadButton> PadButtons = new(4);

    /// <summary>The mouse in window pixels (origin top-left, y down).</summary>
    public Vector2 Mouse;

    /// <summary>Whether the mouse is over the window.</summary>
    public bool MouseInside;

    /// <summary>Whether the left button is held now (after every event above).</summary>
    public bool LeftHeld;

    /// <summary>Wheel turn (y positive away from the user).</summary>
    public Vector2 Wheel;

    public void Clear()
    {
        MouseButtons.Clear();
        Keys.Clear();
        PadButtons.Clear();
        Wheel = Vector2.Zero;
    }
}
