/*
 * Holds the authored list of wearables that both the shop and the rider are built from. Each row
 * goes through Item, which packs name, groups, state, price, icon and look into one CatalogueItem.
 * ShopCatalogue turns All into shop objects in list order, while RiderFactory dresses the player
 * and the finish figure from the same list. The looks are delegates, so loading the list builds no
 * parts; those appear when a look is called with a rider's rig. The shared colours must be
 * initialised before the list that reads them.
 */
using Hookline.Content.Characters;
using static Hookline.Game.Shop_Item;
using static Hookline.Game.Shop_Item.e_Item_State;
using static Hookline.Game.Shop_Item.e_Shop_Toggle_Group;

namespace Hookline.Content.Catalogue;

/// <summary>
/// Every wearable item, in shop order. A new player wears the coral suit, the classic trail and the classic
/// skateboard, and owns the classic surfboard (the designated boards the levels swap between). Items granted
/// by level start <c>Level_Locked</c> and are listed in <see cref="RewardTable"/>.
/// </summary>
public static class CatalogueItems
{
    /// <summary>
    /// These four names are constants because other code can then refer to the starting items
    /// without repeating the text. The first three rows start In_Use, while the surfboard starts
    /// Owned, so only one of the two classic boards counts as worn at first.
    /// </summary>
    public const string DefaultSuit = "Suit_Coral";
    public const string DefaultTrail = "Trail_Classic";
    public const string Skateboard = "Skateboard_Classic";
    public const string Surfboard = "Surfboard_Classic";

    /// <summary>
    /// RiderFactory.PlayerLook takes this same colour as the rider's outfit, which also tints the
    /// end of the rope, so changing it here keeps suit, body and rope in step.
    /// </summary>
    public static readonly Color DefaultSuitColor = Color.Hex("#FF5A5F");
    public static readonly Color DefaultPantsColor = Color.Hex("#2E3A59");
    /// <summary>
    /// Shared by the icons of both classic boards and by PlayerLook's board colour. The classic
    /// rows use the model's own boards instead of building new ones, so the icon matches only while
    /// both sides read this field.
    /// </summary>
    public static readonly Color DefaultBoardColor = Color.Hex("#FFB400");

    /// <summary>
    /// Static initialisers run from top to bottom, so these colours have to stay above All. Moved
    /// below it, they would still hold their default value when the rows copy them.
    /// </summary>
    static readonly Color Gold = Color.Hex("#FFC83D");
    static readonly Color White = Color.Hex("#F7F7F2");
    static readonly Color Ink = Color.Hex("#23262E");

    /// <summary>
    /// A Level_Locked row needs a matching name in RewardTable, as Cap_Sunny has with index 1; the
    /// eight locked rows here pair with its eight rows. The three whole outfits list BaseSkin and
    /// Skin besides Combine, because they cover what a suit and a headpiece would. Board names
    /// appear twice in a row, once for the item and once for the object its look builds, and should
    /// be changed together.
    /// </summary>
    public static readonly IReadOnlyList<CatalogueItem> All = new List<CatalogueItem>
    {
        Item(DefaultSuit, [BaseSkin], In_Use, 0, "shirt", DefaultSuitColor, Outfits.Suit(DefaultSuitColor, DefaultPantsColor)),
        Item("Suit_Ocean", [BaseSkin], Buyable, 150, "shirt", Color.Hex("#3D9BFF"), Outfits.Suit(Color.Hex("#3D9BFF"), White)),
        Item("Suit_Mint", [BaseSkin], RV_Locked, 0, "shirt", Color.Hex("#2BC4A0"), Outfits.Suit(Color.Hex("#2BC4A0"), Color.Hex("#5B6270"))),
        Item("Suit_Sunshine", [BaseSkin], Level_Locked, 0, "shirt", Gold, Outfits.Suit(Gold, Color.Hex("#3D7DFF")), watchAds: false),
        Item("Suit_Grape", [BaseSkin], Buyable, 300, "shirt", Color.Hex("#8E5CFF"), Outfits.Suit(Color.Hex("#8E5CFF"), Ink)),

        Item("Cap_Sunny", [Skin], Level_Locked, 0, "cap", Gold, Outfits.Cap(Gold), watchAds: false),
        Item("Helmet_Racer", [Skin], Buyable, 250, "cap", Color.Hex("#FF4A3D"), Outfits.Helmet(Color.Hex("#FF4A3D"), Ink)),
        Item("Bunny_Ears", [Skin], RV_Locked, 0, "cap", Color.Hex("#FFB3C7"), Outfits.Ears(White, Color.Hex("#FFB3C7"))),
        Item("Crown_Gold", [Skin], Level_Locked, 500, "crown", Gold, Outfits.Crown(Gold, Color.Hex("#FF5A5F")), watchAds: false),

        Item("Outfit_Ninja", [Combine, BaseSkin, Skin], Level_Locked, 0, "star", Color.Hex("#FF4A3D"),
            Outfits.Combine(Outfits.OutfitShells(Ink, Ink), Outfits.Headband(Color.Hex("#FF4A3D"), Ink))),
        Item("Outfit_Astronaut", [Combine, BaseSkin, Skin], Buyable, 800, "star", White,
            Outfits.Combine(Outfits.OutfitShells(White, White), Outfits.SpaceHelmet(White, Color.Hex("#2B3A67")), Outfits.Backpack(Color.Hex("#C9CED6")))),
        Item("Outfit_Hero", [Combine, BaseSkin, Skin], RV_Locked, 0, "star", Color.Hex("#3D7DFF"),
            Outfits.Combine(Outfits.OutfitShells(Color.Hex("#3D7DFF"), Color.Hex("#3D7DFF")), Outfits.Cape(Color.Hex("#FF4A3D"), Gold))),

        Item(DefaultTrail, [Trail], In_Use, 0, "trail", DefaultSuitColor, Gear.StockTrail()),
        Item("Trail_Fire", [Trail], Level_Locked, 0, "trail", Color.Hex("#FF7A2F"), Gear.Trail(Color.Hex("#FFD23D"), Color.Hex("#FF3A1F"))),
        Item("Trail_Ice", [Trail], Buyable, 200, "trail", Color.Hex("#9FE8FF"), Gear.Trail(White, Color.Hex("#5CC8FF"))),
        Item("Trail_Neon", [Trail], RV_Locked, 0, "trail", Color.Hex("#FF4FD8"), Gear.Trail(Color.Hex("#FF4FD8"), Color.Hex("#3DF5FF"))),
        Item("Trail_Gold", [Trail], Buyable, 400, "trail", Gold, Gear.Trail(Gold, Color.Hex("#FFF6C8"))),
        Item("Trail_Comet", [Trail], Buyable, 700, "trail", Color.Hex("#7A5CFF"), Gear.Trail(Color.Hex("#E8F4FF"), Color.Hex("#7A5CFF"))),

        Item(Skateboard, [SkateBoard], In_Use, 0, "skateboard", DefaultBoardColor, Gear.Stock(Gear.StockSkateboard)),
        Item("Skateboard_Flame", [SkateBoard], Level_Locked, 0, "skateboard", Color.Hex("#FF4A3D"),
            Gear.Skateboard("Skateboard_Flame", Ink, Color.Hex("#FF4A3D"), Color.Hex("#FF7A2F"))),
        Item("Skateboard_Cruiser", [SkateBoard], Buyable, 350, "skateboard", Color.Hex("#2BC4A0"),
            Gear.Skateboard("Skateboard_Cruiser", Color.Hex("#2BC4A0"), White, White, length: 1.35f)),
        Item("Hoverboard", [SkateBoard], Level_Locked, 900, "skateboard", Color.Hex("#3DF5FF"), Gear.Hoverboard("Hoverboard", Color.Hex("#3DF5FF"))),

        Item(Surfboard, [SurfBoard], Owned, 0, "surfboard", DefaultBoardColor, Gear.Stock(Gear.StockSurfboard)),
        Item("Surfboard_Tiki", [SurfBoard], Buyable, 250, "surfboard", Color.Hex("#B5794A"),
            Gear.Surfboard("Surfboard_Tiki", Color.Hex("#B5794A"), Color.Hex("#FF5A5F"))),
        Item("Surfboard_Shark", [SurfBoard], Level_Locked, 0, "surfboard", Color.Hex("#7F8C9D"),
            Gear.Surfboard("Surfboard_Shark", Color.Hex("#7F8C9D"), White, fin: true)),
        Item("Surfboard_Rainbow", [SurfBoard], RV_Locked, 0, "surfboard", Color.Hex("#8E5CFF"),
            Gear.Surfboard("Surfboard_Rainbow", Color.Hex("#8E5CFF"), Gold)),
    };

    /// <summary>
    /// The colour given here tints only the icon; the look carries its own colours, so recolouring
    /// an item means editing both, as with the repeated #3D9BFF of Suit_Ocean. The advert flag is
    /// last and defaults to true, which leaves it to the rows that opt out to say so.
    /// </summary>
    static CatalogueItem Item(string name, e_Shop_Toggle_Group[] groups, e_Item_State state, int price, string icon, Color color, ItemLook look, bool watchAds = true) =>
        new(name, groups, state, price, watchAds, new UiSprite(icon, color), look);

    /// <summary>
    /// Scans the list from the top with an exact, case-sensitive comparison and returns the first
    /// match. An unknown or null name gives null, so the caller has to check the result.
    /// </summary>
    public static CatalogueItem Find(string name) => All.FirstOrDefault(i => i.Name == name);
}
