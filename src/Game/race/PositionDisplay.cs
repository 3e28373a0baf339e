/*
 * Takes the player's place from RaceScreen.SetPosition, on slow updates while racing.
 */
using Hookline.Engine.UI;

namespace Hookline.Game;

public class PositionDisplay : Behaviour
{
    public RectTransform positionText;
    public Image positionBackground;

    public void Set(int position) { }
}
