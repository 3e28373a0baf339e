using System.Numerics;

namespace Hookline.Engine.Hosting;

public enum PointerPhase { Down, Drag, Up }

/// <summary>A pointer (mouse or touch) event in pixels from the bottom-left corner of the window.</summary>
public readonly record struct PointerEvent(PointerPhase phase, Vector2 position, Vector2 delta, int pointerId = 0);
