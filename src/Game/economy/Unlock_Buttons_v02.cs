using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// The tiered shop's random-unlock and earn-coins controls. The unlock controls stay visible when nothing is left
/// to win in the tier but no longer take presses.
/// </summary>
public class Unlock_Buttons_v02 : Behaviour
{
    public GameObject Buttons_Group;
    public Text Earn_Coins_Text;
    public GameObject Play_More_Group;
    public Text Coins_Only_Text;
    public Text Coins_Only_Text_2;

    /// <summary>The coin and advert unlock controls, dimmed when the tier is sold out.</summary>
    public Button[] UnlockControls = Array.Empty<Button>();

    public void Show_Buttons(int coins_only, int earn_coins_with_rv)
    {
        Coins_Only_Text.text = coins_only.ToString();
        Coins_Only_Text_2.text = coins_only.ToString();
        Earn_Coins_Text.text = "+" + earn_coins_with_rv;
        EconomyViews.Set(Buttons_Group, true);
        EconomyViews.Set(Play_More_Group, false);
    }

    public void Show_Play_More()
    {
        EconomyViews.Set(Buttons_Group, false);
        EconomyViews.Set(Play_More_Group, true);
    }

    public void SetUnlockable(bool unlockable)
    {
        foreach (var control in UnlockControls)
            if (control != null) control.interactable = unlockable;
    }
}
