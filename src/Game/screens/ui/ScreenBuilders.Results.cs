using Hookline.Engine.UI;

namespace Hookline.Game;

public static partial class ScreenBuilders
{
    /// <summary>The win screen with its plain panel; the gauge panel (economy) is attached with <see cref="AttachGauge"/>.</summary>
    public static Level_Completed_Screen BuildLevelCompletedScreen(Transform parent)
    {
        var screen = MenuObject<Level_Completed_Screen>(parent, "Level_Completed_Screen");
        var title = UiKit.Title(screen.transform, "Title", "LEVEL COMPLETE!", UiPalette.Title * 0.84f, UiPlace.At(0.5f, 0.5f, 1000f, 180f, 0f, 730f));
        title.color = UiPalette.Coin;
        TrialResult(screen, Stars(screen.transform));
        var plain = UiKit.Layer(screen.transform, "Normal_Screen");
        screen.normalScreen = plain;
        var panel = UiKit.Panel(plain.transform, "Panel", UiPlace.Centre(760f, 420f, 0f, -40f), UiPalette.Panel, 56f);
        UiKit.Icon(panel.transform, "trophy", UiPlace.At(0.5f, 1f, 200f, 200f, 0f, -30f), UiPalette.Coin);
        screen.ResultCaption = UiKit.Label(panel.transform, "Caption", Level_Completed_Screen.RaceWonText, UiPalette.Body, UiPlace.At(0.5f, 0f, 720f, 120f, 0f, 50f));
        UiKit.Button(plain.transform, "Next_Button", UiPlace.At(0.5f, 0.5f, 560f, 180f, 0f, -420f), UiPalette.Success, "arrow", "NEXT", screen.Next_Clicked).isDefault = true;
        return screen;
    }

    /// <summary>Puts the economy's gauge panel on the win screen as its gauge variant.</summary>
    public static void AttachGauge(Level_Completed_Screen screen, Level_Completed_Screen_Gauge gauge)
    {
        gauge.transform.SetParent(screen.transform, false);
        gauge.gameObject.SetActive(false);
        screen.gauge = gauge;
    }

    /// <summary>Three stars, the middle one larger and higher, left to right.</summary>
    static Image[] Stars(Transform screen)
    {
        var stars = new Image[3];
        for (int i = -1; i <= 1; i++)
        {
            float size = i == 0 ? 190f : 150f;
            stars[i + 1] = UiKit.Icon(screen, "star", UiPlace.At(0.5f, 0.5f, size, size, i * 190f, i == 0 ? 530f : 500f), UiPalette.Coin);
        }
        return stars;
    }

    /// <summary>The fail screen: revive (marked as an advert) at once, retry after a second.</summary>
    public static Level_Failed_Screen BuildLevelFailedScreen(Transform parent)
    {
        var screen = MenuObject<Level_Failed_Screen>(parent, "Level_Failed_Screen");
        var title = UiKit.Title(screen.transform, "Title", "LEVEL FAILED", UiPalette.Title, UiPlace.At(0.5f, 0.76f, 1000f, 180f));
        title.color = UiPalette.Danger;
        UiKit.Icon(screen.transform, "heart", UiPlace.At(0.5f, 0.62f, 220f, 220f), UiPalette.Danger);
        var revive = UiKit.Button(screen.transform, "Revive_Button", UiPlace.Centre(640f, 190f, 0f, -60f), UiPalette.Advert, "video", "REVIVE", screen.Revive_Clicked);
        AdvertBadge(revive.transform);
        var retry = UiKit.Button(screen.transform, "Retry_Button", UiPlace.Centre(480f, 150f, 0f, -300f), UiPalette.PanelLight, "retry", "RETRY", screen.Retry_Clicked);
        retry.isDefault = true;
        screen.Retry_Button = retry.gameObject.AddComponent<Delay_Show_Element>();
        return screen;
    }

    /// <summary>The "AD" mark on the corner of a button that plays a rewarded advert.</summary>
    internal static GameObject AdvertBadge(Transform button)
    {
        var badge = UiKit.Panel(button, "Ad_Badge", UiPlace.At(1f, 1f, 110f, 64f, 20f, 24f), UiPalette.Coin, 32f);
        var label = UiKit.Label(badge.transform, "Label", "AD", UiPalette.Small, UiPlace.Centre(110f, 64f));
        label.color = UiPalette.Black;
        return badge.gameObject;
    }
}
