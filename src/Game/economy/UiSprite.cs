using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// An authored sprite drawn procedurally: a renderer icon id (a shape such as "star" or "heart") in its colour.
/// The default value is a plain white shape.
/// </summary>
public readonly record struct UiSprite(string Icon, Color color)
{
    public void Show(Image image)
    {
        image.icon = Icon ?? "";
        image.color = color == default ? Color.white : color;
    }
}
