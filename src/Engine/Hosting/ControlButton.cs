namespace Hookline.Engine.Hosting;

/// <summary>
/// The buttons of a keyboard or gamepad as the game sees them, whatever key or pad button the host
/// maps to each: confirm (press the focused button, or the game's main action), back, the four
/// directions, restart and the menu button.
/// </summary>
public enum ControlButton { Submit, Cancel, Up, Down, Left, Right, Restart, Menu }
