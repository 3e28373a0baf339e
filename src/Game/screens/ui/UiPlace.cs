namespace Hookline.Game;

/// <summary>
/// Where an element sits in its parent: an anchor point (fractions of the parent, also the element's
/// pivot), a size and an offset from the anchor, in canvas units.
/// </summary>
public readonly record struct UiPlace(Vector2 anchor, Vector2 Size, Vector2 offset)
{
    public static UiPlace At(float anchorX, float anchorY, float width, float height, float x = 0f, float y = 0f) =>
        new(new Vector2(anchorX, anchorY), new Vector2(width, height), new Vector2(x, y));

    public static UiPlace Centre(float width, float height, float x = 0f, float y = 0f) => At(0.5f, 0.5f, width, height, x, y);
}
