using System.Numerics;

namespace Hookline.Engine.Hosting;

/// <summary>
/// What a pointer did: pressed, moved while pressed, released; moved over the window with no button
/// down (<see cref="Hover"/>, mice only), left the window (<see cref="Leave"/>); or turned the wheel
/// (<see cref="Scroll"/>, the turn in <see cref="PointerEvent.delta"/>, positive y away from the user).
/// </summary>
public enum PointerPhase { Down, Drag, Up, Hover, Leave, Scroll }

/// <summary>A pointer (mouse or touch) event in pixels from the bottom-left corner of the window.</summary>
public readonly record struct PointerEvent(PointerPhase phase, Vector2 position, Vector2 delta, int pointerId = 0);
