namespace Hookline.Game;

/// <summary>The authored shape of the prize shop: its category tabs, each tier's authored base price, the tier on show.</summary>
public sealed record Tiered_Shop_Layout(IReadOnlyList<Tiered_Category> Categories, IReadOnlyList<int> Tier_Prices, int Current_Tier = 0);

/// <summary>One category tab of the prize shop: its label and the toggle groups whose items it lists.</summary>
public sealed record Tiered_Category(string Label, params Shop_Item.e_Shop_Toggle_Group[] Groups);
