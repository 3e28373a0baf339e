using Hookline.Content.Catalogue;

namespace Hookline.Content.Characters;

/// <summary>
/// Dresses a rider in the whole catalogue: every item's parts are built on it, shown only for the items a new
/// player wears, and listed in a <see cref="Skin_Control"/> that follows the shop from then on.
/// </summary>
public static class Wardrobe
{
    public static Skin_Control Dress(RiderRig rig, IReadOnlyList<CatalogueItem> items)
    {
        var skins = rig.Model.gameObject.AddComponent<Skin_Control>();
        foreach (var item in items)
        {
            var parts = item.Look(rig);
            foreach (var part in parts) part.SetActive(item.Worn);
            skins.skins.Add(new Skin_Control.Skin { name = item.Name, objectsToShow = parts.ToList() });
        }
        rig.Finish();
        return skins;
    }
}
