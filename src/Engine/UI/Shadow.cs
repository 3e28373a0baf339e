using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.UI;

/// <summary>
/// A drop shadow under the graphic on the same object: the same shape drawn first in
/// <see cref="effectColor"/>, offset by <see cref="effectDistance"/> canvas units (x right, y up).
/// </summary>
public sealed class Shadow : Behaviour
{
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);
    public Vector2 effectDistance { get; set; } = new(4f, -4f);
}
