using Hookline.Engine.Animation;
using Hookline.Engine.UI;

namespace Hookline.Game;

public static partial class EconomyScreens
{
    /// <summary>
    /// The level reward: the new item bouncing in a window, and one of three control groups: claim for an advert
    /// (with a skip shown after a second), claim for free, or buy for its price. The buy group has its own skip, so a
    /// player who cannot pay and declines the coin offer can still go on.
    /// </summary>
    public static Achievement_Show_Screen BuildRewardScreen(Transform parent)
    {
        var screen = ScreenBuilders.MenuObject<Achievement_Show_Screen>(parent, "Achievement_Show_Screen");
        var window = ScreenBuilders.Window(screen.transform, "NEW ITEM!", 860f, 1160f, UiPalette.Coin);
        var view = UiKit.Node(window, "Item_View", UiPlace.At(0.5f, 1f, 420f, 420f, 0f, -180f));
        screen.Item_View = ItemAnimator(view);
        screen.Item_Image = UiKit.Node(view.transform, "Item_Image", UiPlace.Centre(380f, 380f)).AddComponent<Image>();
        screen.Item_Image.shape = ImageShape.Ellipse;
        screen.Info_Text = UiKit.Label(window, "Info_Text", "Free", UiPalette.Heading, UiPlace.At(0.5f, 1f, 700f, 110f, 0f, -620f));
        var claims = UiPlace.At(0.5f, 0f, 600f, 170f, 0f, 230f);
        var skips = UiPlace.At(0.5f, 0f, 420f, 110f, 0f, 70f);
        screen.RV_Claim_Buttons = UiKit.Layer(window, "RV_Claim_Buttons");
        var advert = UiKit.Button(screen.RV_Claim_Buttons.transform, "Watch_Ad_Button", claims, UiPalette.Advert, "video", "CLAIM", screen.Watch_Ad_Clicked, clickSound: false);
        ScreenBuilders.AdvertBadge(advert.transform);
        var skip = SkipButton(screen.RV_Claim_Buttons.transform, skips, screen.Skip_Clicked);
        screen.RV_Skip_Button = Delayed(skip);
        screen.Free_Claim_Buttons = UiKit.Layer(window, "Free_Claim_Buttons");
        UiKit.Button(screen.Free_Claim_Buttons.transform, "Claim_Button", claims, UiPalette.Success, "check", "CLAIM", screen.Claim_Clicked, clickSound: false);
        screen.Buy_Now_Buttons = UiKit.Layer(window, "Buy_Now_Buttons");
        UiKit.Button(screen.Buy_Now_Buttons.transform, "Buy_Now_Button", claims, UiPalette.Primary, "coin", "BUY", screen.Buy_Now_Clicked, clickSound: false);
        SkipButton(screen.Buy_Now_Buttons.transform, skips, screen.Skip_Clicked);
        return screen;
    }

    static Button SkipButton(Transform parent, UiPlace place, Action onClick)
    {
        var skip = UiKit.Button(parent, "Skip_Button", place, UiPalette.Pill, "", "NO THANKS", onClick, clickSound: false);
        skip.GetComponentInChildren<Text>(true).fontSize = UiPalette.Small;
        return skip;
    }

    /// <summary>
    /// A skip control shown some time after its panel opens. Its element is set here, so a request made before the
    /// control first wakes still hides it; it stays active until then, or waking would hide it again after its show.
    /// </summary>
    static Delay_Show_Element Delayed(Button skip)
    {
        var delayed = skip.gameObject.AddComponent<Delay_Show_Element>();
        delayed.Element = skip.gameObject;
        return delayed;
    }

    /// <summary>The reward's "Item_Animation": a pop in, then one slow sway and breath.</summary>
    static Animator ItemAnimator(GameObject view)
    {
        var animator = view.AddComponent<Animator>();
        var clip = new AnimationClip("Item_Animation")
            .Scale("", (0f, new Vector3(0.2f)), (0.35f, new Vector3(1.1f)), (0.5f, Vector3.One), (1.5f, new Vector3(1.06f)), (2.5f, Vector3.One))
            .Rotation("", (0f, Vector3.Zero), (0.5f, Vector3.Zero), (1.5f, new Vector3(0f, 0f, 6f)), (2.5f, new Vector3(0f, 0f, -6f)), (3.5f, Vector3.Zero));
        var controller = new AnimatorController();
        controller.AddState("Idle", null);
        controller.AddState("Item_Animation", clip, loop: false);
        animator.controller = controller;
        return animator;
    }

    /// <summary>The coin offer: the full price of the failed purchase in coins for one advert.</summary>
    public static Not_Enough_Coins_Popup BuildCoinOffer(Transform parent)
    {
        var popup = ScreenBuilders.MenuObject<Not_Enough_Coins_Popup>(parent, "Not_Enough_Coins_Popup");
        var window = ScreenBuilders.Window(popup.transform, "NEED COINS?", 860f, 900f, UiPalette.Coin);
        ScreenBuilders.CloseButton(window, popup.Hide_Offer, clickSound: true);
        UiKit.Icon(window, "coin", UiPlace.At(0.5f, 1f, 240f, 240f, 0f, -180f), UiPalette.Coin);
        popup.OfferText = UiKit.Label(window, "Offer_Text", "+500", UiPalette.Title, UiPlace.At(0.5f, 1f, 700f, 150f, 0f, -440f));
        popup.OfferText.color = UiPalette.Coin;
        var watch = UiKit.Button(window, "Watch_Ad_Button", UiPlace.At(0.5f, 0f, 600f, 170f, 0f, 80f), UiPalette.Advert, "video", "GET COINS", popup.Watch_Ad_Clicked, clickSound: false);
        ScreenBuilders.AdvertBadge(watch.transform);
        return popup;
    }
}
