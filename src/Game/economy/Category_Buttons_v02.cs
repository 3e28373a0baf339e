/*
 * Gives all tabs the inactive look and then activates the one at the index, so an index outside
 * Buttons leaves no tab selected.
 */
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>The tiered shop's category tabs: the selected tab gets the active background, its shadow and its wobble.</summary>
public class Category_Buttons_v02 : Behaviour
{
    public Image[] Buttons = Array.Empty<Image>();
    public UiSprite Active_BG;
    public UiSprite Inactive_BG;

    public void Activate_Button(int index)
    {
        foreach (var tab in Buttons) SetTab(tab, Inactive_BG, false);
        if (index >= 0 && index < Buttons.Length) SetTab(Buttons[index], Active_BG, true);
    }

    static void SetTab(Image tab, UiSprite background, bool active)
    {
        if (tab == null) return;
        background.Show(tab);
        var shadow = tab.GetComponent<Shadow>();
        if (shadow != null) shadow.enabled = active;
        var shaker = tab.GetComponent<Object_Scale_Shaker>();
        if (shaker == null) return;
        // The chosen tab comes through here twice, first inactive and then active, so its shaker
        // is reset even when the tab was already selected.
        if (!active) shaker.Reset();
        shaker.enabled = active;
    }
}
