using Hookline.Engine.UI;

namespace Hookline.Game;

public static partial class ScreenBuilders
{
    const int DailyRows = 7;
    const float DailyRowHeight = 130f;
    const float DailyRowStep = 150f;
    const float DailyRowWidth = 920f;

    /// <summary>The daily screen: a window with one row per listed day, today's first and highlighted.</summary>
    public static DailyScreen BuildDailyScreen(Transform parent)
    {
        var screen = MenuObject<DailyScreen>(parent, "Daily_Screen");
        var window = Window(screen.transform, "DAILY COURSE", 1000f, 220f + DailyRows * DailyRowStep, UiPalette.Text);
        CloseButton(window, screen.Hide, clickSound: false);
        for (int i = 0; i < DailyRows; i++) screen.Rows.Add(DailyRowObject(window, i, screen));
        return screen;
    }

    static DailyRow DailyRowObject(Transform window, int index, DailyScreen screen)
    {
        DailyRow row = null;
        var place = UiPlace.At(0.5f, 1f, DailyRowWidth, DailyRowHeight, 0f, -190f - index * DailyRowStep);
        var button = UiKit.Button(window, "Daily_Row_" + (index + 1), place, index == 0 ? UiPalette.Secondary : UiPalette.PanelLight, "", "", () => screen.RowClicked(row), clickSound: false);
        row = button.gameObject.AddComponent<DailyRow>();
        var t = button.transform;
        row.DayLabel = UiKit.Title(t, "Day", "", UiPalette.Body, UiPlace.At(0f, 0.5f, 250f, DailyRowHeight, 30f));
        row.DayLabel.alignment = TextAnchor.MiddleLeft;
        row.BestLabel = UiKit.Label(t, "Best", "", UiPalette.Small, UiPlace.At(0f, 0.5f, 420f, 56f, 290f, 24f), TextAnchor.MiddleLeft);
        row.ParLabel = UiKit.Label(t, "Par", "", UiPalette.Small * 0.75f, UiPlace.At(0f, 0.5f, 600f, 46f, 290f, -28f), TextAnchor.MiddleLeft);
        row.ParLabel.color = UiPalette.TextMuted;
        // The medal sits beside the best time, clear of the par times' longer line below it.
        row.MedalPill = UiKit.Panel(t, "Medal", UiPlace.At(1f, 0.5f, 190f, 56f, -30f, 24f), UiPalette.Coin, 28f, shadow: false);
        row.MedalLabel = UiKit.Label(row.MedalPill.transform, "Label", "", UiPalette.Small * 0.75f, UiPlace.Centre(180f, 56f));
        row.MedalLabel.color = UiPalette.MarkEdge;
        return row;
    }

    /// <summary>
    /// The daily button below the travel button and inside its holder, so it shows and hides with it: a calendar
    /// leaf with the day of the month and the month, labelled "DAILY".
    /// </summary>
    static void AttachDailyButton(ScaleAnimation travelHolder, DailyScreen daily)
    {
        var holder = UiKit.Node(travelHolder.transform, "Daily_Button", UiPlace.At(0.5f, 0f, 180f, 230f, 0f, -260f));
        var button = UiKit.RoundButton(holder.transform, "Button", UiPlace.At(0.5f, 1f, 180f, 180f), UiPalette.Success, "", daily.Show, clickSound: false);
        daily.ButtonDay = UiKit.Title(button.transform, "Day", "", UiPalette.Heading * 0.8f, UiPlace.Centre(160f, 80f, 0f, 14f));
        daily.ButtonMonth = UiKit.Title(button.transform, "Month", "", UiPalette.Small * 0.75f, UiPlace.Centre(160f, 40f, 0f, -46f));
        UiKit.Badge(holder.transform, "Label", "DAILY", UiPalette.Small * 0.9f, UiPlace.At(0.5f, 0f, 180f, 54f));
        daily.OpenButton = holder;
    }
}
