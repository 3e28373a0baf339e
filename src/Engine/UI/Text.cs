namespace Hookline.Engine.UI;

/// <summary>Where a text sits inside its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// A line (or lines, split at '\n') of text in the canvas font. An empty text draws nothing but is still
/// a touch target, which makes an invisible touch region.
/// </summary>
public class Text : Graphic
{
    string textValue = "";
    float fontSizeValue = 40f;

    public string text { get => textValue; set => textValue = value ?? ""; }

    /// <summary>Height of a line in canvas units.</summary>
    public float fontSize { get => fontSizeValue; set => fontSizeValue = MathF.Max(0f, value); }

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool bold { get; set; }

    public override bool isVisible => textValue.Length > 0;
}
