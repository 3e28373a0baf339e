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
        foreach (var entry in CatalogueItems.All) Item(root.transform, entry);
        root.SetActive(true);
        return shop;
    }

    static void Item(Transform shop, CatalogueItem entry)
    {
        var item = new GameObject(entry.Name, shop).AddComponent<Shop_Item>();
        item.Image = entry.Icon;
        item.State = entry.State;
        item.Price = entry.Price;
        item.Watch_Ads = entry.WatchAds;
        item.Toggle_Groups = entry.Groups.ToList();
    }
}
