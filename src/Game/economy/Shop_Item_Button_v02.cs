/*
 * Draws one item of the tiered shop and passes presses to the screen's handler. The screen also
 * reads Shop_Item from its active buttons to find what can still be won, then calls
 * Highlight_Button on the winner after redrawing the list.
 */
using Hookline.Engine.Tweening;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// One item of the tiered shop: worn, owned or locked, with the item's icon. <see cref="Highlight_Button"/> flashes
/// the shine over a freshly won item.
/// </summary>
public class Shop_Item_Button_v02 : CooldownButton
{
    const float HighlightStep = 0.2f;

    public Shop_Item Shop_Item;
    public GameObject In_Use_View;
    public GameObject Owned_View;
    public GameObject Locked_View;
    public Image Shine;
    public Image Item_Icon;
    public Image Locked_Item_Icon;
    public Action<Shop_Item> Click_Callback;

    public void Init_Button(Shop_Item item, Action<Shop_Item> click_callback)
    {
        Shop_Item = item;
        Click_Callback = click_callback;
        Update_Button();
    }

    public Shop_Item Get_Shop_Item() => Shop_Item;

    public void Update_Button()
    {
        if (Shop_Item == null) return;
        EconomyViews.Hide(In_Use_View, Owned_View, Locked_View);
        Shop_Item.Image.Show(Item_Icon);
        Shop_Item.Image.Show(Locked_Item_Icon);
        // A Buyable item shows Locked_View too, since here it is won by random draw and not bought
        // by a tap.
        EconomyViews.Show(Shop_Item.State switch
        {
            Shop_Item.e_Item_State.Owned => Owned_View,
            Shop_Item.e_Item_State.In_Use => In_Use_View,
            _ => Locked_View,
        });
    }

    protected override bool PressGated => Shop_Item != null && Shop_Item.State == Shop_Item.e_Item_State.RV_Locked;

    public void Click_Button()
    {
        // No click sound is played here; the screen plays it once an owned item has been put on.
        if (Shop_Item == null || !AcceptPress()) return;
        Click_Callback?.Invoke(Shop_Item);
    }

    /// <summary>Flashes the shine white, black, white, black (0.2 s each), then hides it.</summary>
    public void Highlight_Button()
    {
        Shine.gameObject.SetActive(true);
        var white = new Color(1f, 1f, 1f, 1f);
        // Alpha stays 1, so the shine changes colour without fading out.
        var black = new Color(0f, 0f, 0f, 1f);
        Tweens.Sequence()
            .Append(Shine.DOColor(white, HighlightStep))
            .Append(Shine.DOColor(black, HighlightStep))
            .Append(Shine.DOColor(white, HighlightStep))
            .Append(Shine.DOColor(black, HighlightStep))
            .AppendCallback(HideShine);
    }

    /// <summary>
    /// Runs 0.8 s after the flash starts, four steps of 0.2 s. Closing the shop or switching tabs
    /// destroys the list's buttons, so the shine may be gone by then.
    /// </summary>
    void HideShine()
    {
        if (Shine != null) Shine.gameObject.SetActive(false);
    }
}
