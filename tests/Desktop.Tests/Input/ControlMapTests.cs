/*
 * Pins the tables that turn keys and gamepad buttons into game controls or window commands, then
 * sends one frame through DesktopInput.Dispatch. ButtonOf and CommandOf answer null for input they
 * do not map. Dispatch uses three callbacks, for pointers, controls and window commands, and the
 * last test records what each receives and in which order.
 */
using System.Numerics;
using Hookline.Desktop.Input;
using Hookline.Engine.Hosting;
using Raylib_cs;

namespace Hookline.Desktop.Tests.Input;

public class ControlMapTests
{
    [Theory]
    [InlineData(KeyboardKey.Space, ControlButton.Submit)]
    [InlineData(KeyboardKey.Enter, ControlButton.Submit)]
    [InlineData(KeyboardKey.KpEnter, ControlButton.Submit)]
    [InlineData(KeyboardKey.Escape, ControlButton.Cancel)]
    [InlineData(KeyboardKey.Backspace, ControlButton.Cancel)]
    [InlineData(KeyboardKey.Up, ControlButton.Up)]
    [InlineData(KeyboardKey.Down, ControlButton.Down)]
    [InlineData(KeyboardKey.Left, ControlButton.Left)]
    [InlineData(KeyboardKey.Right, ControlButton.Right)]
    [InlineData(KeyboardKey.R, ControlButton.Restart)]
    [InlineData(KeyboardKey.P, ControlButton.Menu)]
    public void Keys_map_to_control_buttons(KeyboardKey key, ControlButton button) => Assert.Equal(button, ControlMap.ButtonOf(key));

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, ControlButton.Submit)]
    [InlineData(GamepadButton.RightFaceRight, ControlButton.Cancel)]
    [InlineData(GamepadButton.LeftFaceUp, ControlButton.Up)]
    [InlineData(GamepadButton.LeftFaceDown, ControlButton.Down)]
    [InlineData(GamepadButton.LeftFaceLeft, ControlButton.Left)]
    [InlineData(GamepadButton.LeftFaceRight, ControlButton.Right)]
    [InlineData(GamepadButton.MiddleRight, ControlButton.Menu)]
    public void Gamepad_buttons_map_to_control_buttons(GamepadButton pad, ControlButton button)
    {
        Assert.Equal(button, ControlMap.ButtonOf(pad));
        // PadButtons has to list what ButtonOf maps, so a new gamepad mapping needs an entry in
        // both.
        Assert.Contains(pad, ControlMap.PadButtons);
    }

    [Theory]
    [InlineData(KeyboardKey.F11, WindowCommand.FullScreen)]
    [InlineData(KeyboardKey.F12, WindowCommand.Screenshot)]
    [InlineData(KeyboardKey.M, WindowCommand.Mute)]
    public void Window_keys_stay_with_the_window(KeyboardKey key, WindowCommand command)
    {
        Assert.Equal(command, ControlMap.CommandOf(key));
        // A window key must be absent from the control table, or one press would act on the window
        // and the game together.
        Assert.Null(ControlMap.ButtonOf(key));
    }

    [Fact]
    public void Unmapped_keys_and_pad_buttons_do_nothing()
    {
        Assert.Null(ControlMap.ButtonOf(KeyboardKey.Q));
        Assert.Null(ControlMap.CommandOf(KeyboardKey.Q));
        Assert.Null(ControlMap.ButtonOf(GamepadButton.RightFaceUp));
        // The other half of the agreement: a button without a mapping is not listed either.
        Assert.DoesNotContain(GamepadButton.RightFaceUp, ControlMap.PadButtons);
    }

    [Fact]
    public void One_frame_of_taps_reaches_the_game_in_the_order_pressed()
    {
        var input = new DesktopInput();
        var frame = new InputFrame();
        // Press and release fall in the same frame at the same spot; a quick tap must still arrive
        // as both events and not cancel out.
        frame.MouseButtons.Add(new MouseButtonEvent(MouseButton.Left, true, new Vector2(10, 20)));
        frame.MouseButtons.Add(new MouseButtonEvent(MouseButton.Left, false, new Vector2(10, 20)));
        // Mixes the kinds on purpose: Escape and Space are controls, F12 is a window command and Q
        // is mapped to nothing.
        frame.Keys.AddRange(new[] { KeyboardKey.Escape, KeyboardKey.F12, KeyboardKey.Space, KeyboardKey.Q });
        frame.PadButtons.Add(GamepadButton.RightFaceDown);
        frame.Mouse = new Vector2(10, 20);
        var pointers = new List<PointerPhase>();
        var buttons = new List<ControlButton>();
        var commands = new List<WindowCommand>();
        input.Dispatch(frame, 100, e => pointers.Add(e.phase), buttons.Add, commands.Add);
        // Keeps only Down and Up, so any other pointer phase that Dispatch reports does not affect
        // the check.
        Assert.Equal(new[] { PointerPhase.Down, PointerPhase.Up }, pointers.Where(p => p is PointerPhase.Down or PointerPhase.Up));
        // The second Submit comes from the gamepad. Keys go before pad buttons, and the same
        // control from two devices is not merged.
        Assert.Equal(new[] { ControlButton.Cancel, ControlButton.Submit, ControlButton.Submit }, buttons);
        Assert.Equal(new[] { WindowCommand.Screenshot }, commands);
    }
}
