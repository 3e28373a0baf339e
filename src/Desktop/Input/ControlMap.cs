using Hookline.Engine.Hosting;
using Raylib_cs;

namespace Hookline.Desktop.Input;

/// <summary>What the window itself does with a key, before the game sees any.</summary>
public enum WindowCommand { FullScreen, Screenshot, Mute }

/// <summary>
/// The desktop's keys and gamepad buttons. Space, Enter and the pad's A confirm (and hook in a race);
/// Esc, Backspace and B go back; the arrows and the d-pad move the focus; R restarts the level; P and
/// Start open the pause menu. F11, F12 and M belong to the window.
/// </summary>
public static class ControlMap
{
    /// <summary>The keys and pad buttons and what they do, for the usage text.</summary>
    public const string KeysHelp = """
        Keys:
          click, Space, Enter      hook the anchor under the pointer / the best one ahead; press the focused button
          arrows                   move between buttons (and tilt, held)
          WASD                     tilt, held
          Esc, Backspace           close the top pop-up, otherwise pause
          R                        restart the level
          P                        pause
          F11                      full screen
          F12                      save a screenshot into the data directory
          M                        sound on or off
          gamepad                  A = Space, B = Esc, d-pad = arrows, Start = pause, left stick tilts
        """;

    public static WindowCommand? CommandOf(KeyboardKey key) => key switch
    {
        KeyboardKey.F11 => WindowCommand.FullScreen,
        KeyboardKey.F12 => WindowCommand.Screenshot,
        KeyboardKey.M => WindowCommand.Mute,
        _ => null,
    };

    public static ControlButton? ButtonOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Space or KeyboardKey.Enter or KeyboardKey.KpEnter => ControlButton.Submit,
        KeyboardKey.Escape or KeyboardKey.Backspace => ControlButton.Cancel,
        KeyboardKey.Up => ControlButton.Up,
        KeyboardKey.Down => ControlButton.Down,
        KeyboardKey.Left => ControlButton.Left,
        KeyboardKey.Right => ControlButton.Right,
        KeyboardKey.R => ControlButton.Restart,
        KeyboardKey.P => ControlButton.Menu,
        _ => null,
    };

    public static ControlButton? ButtonOf(GamepadButton pad) => pad switch
    {
        GamepadButton.RightFaceDown => ControlButton.Submit,
        GamepadButton.RightFaceRight => ControlButton.Cancel,
        GamepadButton.LeftFaceUp => ControlButton.Up,
        GamepadButton.LeftFaceDown => ControlButton.Down,
        GamepadButton.LeftFaceLeft => ControlButton.Left,
        GamepadButton.LeftFaceRight => ControlButton.Right,
        GamepadButton.MiddleRight => ControlButton.Menu,
        _ => null,
    };

    /// <summary>The pad buttons that do something, read each frame.</summary>
    public static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>().Where(b => ButtonOf(b) != null).ToArray();

    /// <summary>Keys that repeat while held (moving through a list).</summary>
    public static readonly KeyboardKey[] RepeatingKeys = { KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right };
}
