using Hookline.Content.Levels;
using static Hookline.Game.Bonus_Level_List.e_Item_State;

namespace Hookline.Content.Catalogue;

/// <summary>
/// The bonus destinations on offer, in display order: their start state, price and icon. The scenes each one
/// plays come from <see cref="BonusDestinations"/>; a destination still coming soon has none.
/// </summary>
public static class BonusCatalogue
{
    public const string ComingSoonDestination = "Snow_Peaks";

    /// <summary>The destination the seasonal pop-up and its gift button offer.</summary>
    public const string SeasonalDestination = BonusDestinations.SpookyTown;

    public static readonly IReadOnlyList<DestinationEntry> Destinations = new List<DestinationEntry>
    {
        Destination(BonusDestinations.IslandHopping, RV_Locked, 0, new UiSprite("surfboard", Color.Hex("#2FA8D8"))),
        Destination(BonusDestinations.NightCity, Buyable, 600, new UiSprite("star", Color.Hex("#8E5CFF"))),
        Destination(SeasonalDestination, RV_Locked, 0, new UiSprite("pumpkin", Color.Hex("#FF7A1A"))),
        Destination(ComingSoonDestination, Coming_Soon, 0, new UiSprite("plane", Color.Hex("#9FD8F2"))),
    };

    static DestinationEntry Destination(string name, Bonus_Level_List.e_Item_State state, int price, UiSprite icon) =>
        new(name, icon, price, state, BonusDestinations.Scenes.TryGetValue(name, out var scenes) ? scenes.ToArray() : []);

    public static Bonus_Levels_Control Build()
    {
        var root = new GameObject("Bonus_Levels_Control");
        root.SetActive(false);
        var control = root.AddComponent<Bonus_Levels_Control>();
        EconomyContent.BuildDestinations(control, Destinations);
        root.SetActive(true);
        return control;
    }

    /// <summary>The seasonal destination among the built ones.</summary>
    public static Bonus_Level_List Seasonal(Bonus_Levels_Control control) =>
        control.Bonus_Level_Lists[control.Get_Bonus_Level_List_Index(SeasonalDestination)];
}
