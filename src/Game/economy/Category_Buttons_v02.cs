using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>The tiered shop's category tabs: the selected tab gets the active background, its shadow and its wobble.</summary>
public class Category_Buttons_v02 : Behaviour
{
    public Image[] Buttons = Array.Empty<Image>();
    public Ui_Sprite Active_BG;
    public Ui_Sprite Inactive_BG;

    public void Activate_Button(int index)
    {
        foreach (var tab in Buttons) Set_Tab(tab, Inactive_BG, false);
        if (index >= 0 && index < Buttons.Length) Set_Tab(Buttons[index], Active_BG, true);
    }

    static void Set_Tab(Image tab, Ui_Sprite background, bool active)
    {
        if (tab == null) return;
        background.Show(tab);
        var shadow = tab.GetComponent<Shadow>();
        if (shadow != null) shadow.enabled = active;
        var shaker = tab.GetComponent<Object_Scale_Shaker>();
        if (shaker == null) return;
        if (!active) shaker.Reset();
        shaker.enabled = active;
    }
}
