using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// How one switch of the settings shows its state so that off reads without colour: its glyph is struck
/// through, its state label says OFF (when it has one), and its button dims to half opacity.
/// </summary>
public class Settings_Switch : Behaviour
{
    public const string On_Text = "ON";
    public const string Off_Text = "OFF";
    const string Struck_Suffix = "_off";
    const float Off_Opacity = 0.5f;

    /// <summary>The switch's button face.</summary>
    public Image Background;
    public Image Glyph;
    public string Glyph_Name = "";
    public Text State_Text;
    public Image State_Pill;

    public void Show(bool on)
    {
        if (Background != null) Background.color = Background.color.WithAlpha(on ? 1f : Off_Opacity);
        if (Glyph != null) Glyph.icon = on ? Glyph_Name : Glyph_Name + Struck_Suffix;
        if (State_Text != null) State_Text.text = on ? On_Text : Off_Text;
        if (State_Pill != null) State_Pill.color = on ? UiPalette.Success : UiPalette.Pill;
    }
}
