using static Hookline.Game.Shop_Item;

namespace Hookline.Content.Scenes;

/// <summary>The prize shop's tabs and tier prices (authored prices; the shop asks three quarters of them for the first win of a tier: 750, 1125, 1500).</summary>
public static class ShopLayout
{
    public static readonly Tiered_Shop_Layout Prize = new(
        new[]
        {
            new Tiered_Category("Outfits", e_Shop_Toggle_Group.BaseSkin, e_Shop_Toggle_Group.Skin, e_Shop_Toggle_Group.Combine),
            new Tiered_Category("Trails", e_Shop_Toggle_Group.Trail),
            new Tiered_Category("Boards", e_Shop_Toggle_Group.SkateBoard, e_Shop_Toggle_Group.SurfBoard),
        },
        new[] { 1000, 1500, 2000 });
}
