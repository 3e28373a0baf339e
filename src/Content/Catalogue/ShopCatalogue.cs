namespace Hookline.Content.Catalogue;

/// <summary>
/// The shop catalogue of the main scene: the shop controller with one <see cref="Shop_Item"/> object per
/// catalogue entry under it, in <see cref="CatalogueItems.All"/> order; it wakes with its items in place.
/// </summary>
public static class ShopCatalogue
{
    public static Shop_Control Build(Transform parent = null)
    {
        var root = parent == null ? new GameObject("Shop_Control") : new GameObject("Shop_Control", parent);
        root.SetActive(false);
        var shop = root.AddComponent<Shop_Control>();
        EconomyContent.BuildCatalogue(shop, CatalogueItems.All);
        root.SetActive(true);
        return shop;
    }
}
