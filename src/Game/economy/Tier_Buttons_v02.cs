using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The tiered shop's tier tabs: the selected tab sits higher than the others, which fade to
/// <see cref="InactiveAlpha"/> where a tab carries a fading group.
/// </summary>
public class Tier_Buttons_v02 : Behaviour
{
    public RectTransform[] Buttons = Array.Empty<RectTransform>();
    public float Active_Y = -60f;
    public float Inactive_Y = -70f;
    public float InactiveAlpha = 1f;

    public void Activate_Button(int index)
    {
        foreach (var tab in Buttons) SetTab(tab, Inactive_Y, InactiveAlpha);
        if (index >= 0 && index < Buttons.Length) SetTab(Buttons[index], Active_Y, 1f);
    }

    static void SetTab(RectTransform tab, float y, float alpha)
    {
        if (tab == null) return;
        var p = tab.transform.localPosition;
        tab.transform.localPosition = new Vector3(p.X, y, p.Z);
        var group = tab.GetComponent<CanvasGroup>();
        if (group != null) group.alpha = alpha;
    }
}
