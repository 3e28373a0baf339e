using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.UI;

/// <summary>
/// One pointer's event as the handlers see it. Positions are screen pixels from the bottom-left corner;
/// <see cref="delta"/> is the movement since the previous event. One instance per pointer is reused for
/// every event, so handlers must copy what they keep.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    public int pointerId { get; internal set; }

    /// <summary>The object whose touch target was under the pointer at the press, or at the release for the release (null over nothing).</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>The object that received the press (pointer-down or click handler), if any.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object that receives this pointer's drags, if any.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The pointer moved farther than the drag threshold since it went down.</summary>
    public bool dragging { get; internal set; }

    /// <summary>A release now would still count as a click (not cancelled by dragging another handler).</summary>
    public bool eligibleForClick { get; internal set; }

    internal PointerEventData(int pointerId) => this.pointerId = pointerId;
}
