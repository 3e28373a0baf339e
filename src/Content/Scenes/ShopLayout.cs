using Hookline.Content.Catalogue;
using static Hookline.Game.Shop_Item;

namespace Hookline.Content.Scenes;

/// <summary>
/// The prize shop's tabs, tier prices and tier lists (authored prices; the shop asks three quarters of them for the
/// first win of a tier: 750, 1125, 1500). Tier 1 lists the everyday items (under 300 coins, and those granted by
/// level or watched for), tier 2 the rarer ones up to 599 coins, tier 3 the rarest.
/// </summary>
public static class ShopLayout
{
    static readonly int[] TierFloors = { 0, 300, 600 };

    public static readonly TieredShopLayout Prize = new(
        new[]
        {
            new TieredCategory("Outfits", e_Shop_Toggle_Group.BaseSkin, e_Shop_Toggle_Group.Skin, e_Shop_Toggle_Group.Combine),
            new TieredCategory("Trails", e_Shop_Toggle_Group.Trail),
            new TieredCategory("Boards", e_Shop_Toggle_Group.SkateBoard, e_Shop_Toggle_Group.SurfBoard),
        },
        new[] { 1000, 1500, 2000 },
        TierItems: Enumerable.Range(0, TierFloors.Length).Select(TierNames).ToList());

    /// <summary>The catalogue items of a tier, in catalogue order.</summary>
    static IReadOnlyList<string> TierNames(int tier) =>
        CatalogueItems.All.Where(item => TierOf(item.Price) == tier).Select(item => item.Name).ToList();

    static int TierOf(int price)
    {
        int tier = 0;
        while (tier + 1 < TierFloors.Length && price >= TierFloors[tier + 1]) tier++;
        return tier;
    }
}
