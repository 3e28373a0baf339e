using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>An invisible touch target: a text graphic without text draws nothing but still receives touches.</summary>
public class Touchable : Text
{
}
