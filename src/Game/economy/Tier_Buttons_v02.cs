using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>The tiered shop's tier tabs: the selected tab sits higher than the others.</summary>
public class Tier_Buttons_v02 : Behaviour
{
    public RectTransform[] Buttons = Array.Empty<RectTransform>();
    public float Active_Y = -60f;
    public float Inactive_Y = -70f;

    public void Activate_Button(int index)
    {
        foreach (var tab in Buttons) Set_Height(tab, Inactive_Y);
        if (index >= 0 && index < Buttons.Length) Set_Height(Buttons[index], Active_Y);
    }

    static void Set_Height(RectTransform tab, float y)
    {
        if (tab == null) return;
        var p = tab.transform.localPosition;
        tab.transform.localPosition = new Vector3(p.X, y, p.Z);
    }
}
