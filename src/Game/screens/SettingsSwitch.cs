using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// How one switch of the settings shows its state so that off reads without colour: its glyph is struck
/// through, its state label says OFF (when it has one), and its button dims to half opacity.
/// </summary>
public class SettingsSwitch : Behaviour
{
    public const string OnText = "ON";
    public const string OffText = "OFF";
    const string StruckSuffix = "_off";
    const float OffOpacity = 0.5f;

    /// <summary>The switch's button face.</summary>
    public Image Background;
    public Image Glyph;
    public string GlyphName = "";
    public Text StateText;
    public Image StatePill;

    public void Show(bool on)
    {
        if (Background != null) Background.color = Background.color.WithAlpha(on ? 1f : OffOpacity);
        if (Glyph != null) Glyph.icon = on ? GlyphName : GlyphName + StruckSuffix;
        if (StateText != null) StateText.text = on ? OnText : OffText;
        if (StatePill != null) StatePill.color = on ? UiPalette.Success : UiPalette.Pill;
    }
}
