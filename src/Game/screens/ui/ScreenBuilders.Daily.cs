using Hookline.Engine.UI;

namespace Hookline.Game;

public static partial class ScreenBuilders
{
    const int Daily_Rows = 7;
    const float Daily_Row_Height = 130f;
    const float Daily_Row_Step = 150f;
    const float Daily_Row_Width = 920f;

    /// <summary>The daily screen: a window with one row per listed day, today's first and highlighted.</summary>
    public static Daily_Screen BuildDailyScreen(Transform parent)
    {
        var screen = Menu_Object<Daily_Screen>(parent, "Daily_Screen");
        var window = Window(screen.transform, "DAILY COURSE", 1000f, 220f + Daily_Rows * Daily_Row_Step, UiPalette.Text);
        Close_Button(window, screen.Hide, clickSound: false);
        for (int i = 0; i < Daily_Rows; i++) screen.rows.Add(Daily_Row_Object(window, i, screen));
        return screen;
    }

    static Daily_Row Daily_Row_Object(Transform window, int index, Daily_Screen screen)
    {
        Daily_Row row = null;
        var place = UiPlace.At(0.5f, 1f, Daily_Row_Width, Daily_Row_Height, 0f, -190f - index * Daily_Row_Step);
        var button = UiKit.Button(window, "Daily_Row_" + (index + 1), place, index == 0 ? UiPalette.Secondary : UiPalette.PanelLight, "", "", () => screen.Row_Clicked(row), clickSound: false);
        row = button.gameObject.AddComponent<Daily_Row>();
        var t = button.transform;
        row.dayLabel = UiKit.Title(t, "Day", "", UiPalette.Body, UiPlace.At(0f, 0.5f, 250f, Daily_Row_Height, 30f));
        row.dayLabel.alignment = TextAnchor.MiddleLeft;
        row.bestLabel = UiKit.Label(t, "Best", "", UiPalette.Small, UiPlace.At(0f, 0.5f, 420f, 56f, 290f, 24f), TextAnchor.MiddleLeft);
        row.parLabel = UiKit.Label(t, "Par", "", UiPalette.Small * 0.75f, UiPlace.At(0f, 0.5f, 420f, 46f, 290f, -28f), TextAnchor.MiddleLeft);
        row.parLabel.color = UiPalette.TextMuted;
        row.medalPill = UiKit.Panel(t, "Medal", UiPlace.At(1f, 0.5f, 190f, 70f, -30f), UiPalette.Coin, 35f, shadow: false);
        row.medalLabel = UiKit.Label(row.medalPill.transform, "Label", "", UiPalette.Small * 0.8f, UiPlace.Centre(180f, 70f));
        row.medalLabel.color = UiPalette.Mark_Edge;
        return row;
    }

    /// <summary>
    /// The daily button below the travel button and inside its holder, so it shows and hides with it: a calendar
    /// leaf with the day of the month and the month, labelled "DAILY".
    /// </summary>
    static void Attach_Daily_Button(Scale_Animation travelHolder, Daily_Screen daily)
    {
        var holder = UiKit.Node(travelHolder.transform, "Daily_Button", UiPlace.At(0.5f, 0f, 180f, 230f, 0f, -260f));
        var button = UiKit.Round_Button(holder.transform, "Button", UiPlace.At(0.5f, 1f, 180f, 180f), UiPalette.Success, "", daily.Show, clickSound: false);
        daily.buttonDay = UiKit.Title(button.transform, "Day", "", UiPalette.Heading * 0.8f, UiPlace.Centre(160f, 80f, 0f, 14f));
        daily.buttonMonth = UiKit.Title(button.transform, "Month", "", UiPalette.Small * 0.75f, UiPlace.Centre(160f, 40f, 0f, -46f));
        UiKit.Badge(holder.transform, "Label", "DAILY", UiPalette.Small * 0.9f, UiPlace.At(0.5f, 0f, 180f, 54f));
        daily.button = holder;
    }
}
