namespace Hookline.Game;

/// <summary>
/// The authored shape of the prize shop: its category tabs, each tier's authored base price, the tier on show at
/// first, and the items each tier lists by catalogue name (none: every tier lists every item).
/// </summary>
public sealed record TieredShopLayout(IReadOnlyList<TieredCategory> Categories, IReadOnlyList<int> TierPrices, int Current_Tier = 0,
    IReadOnlyList<IReadOnlyList<string>> TierItems = null);

/// <summary>One category tab of the prize shop: its label and the toggle groups whose items it lists.</summary>
public sealed record TieredCategory(string Label, params Shop_Item.e_Shop_Toggle_Group[] Groups);
