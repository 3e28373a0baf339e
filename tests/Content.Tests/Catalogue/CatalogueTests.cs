/*
 * Checks the catalogue of wearable items, first as plain data and then on riders built from it.
 * The rider tests create a RiderFixture, which supplies the shop and its controllers, place a
 * player or build a figure, and put items on through Use_Item. They then read the result from the
 * Skin_Control entries, which are matched to catalogue items by name and list the objects each
 * item shows.
 */
using Hookline.Content.Catalogue;
using Hookline.Content.Characters;
using Hookline.Content.Tests.Characters;
using Hookline.Engine.Core;
using Hookline.Game;
using static Hookline.Game.Shop_Item;

namespace Hookline.Content.Tests.Catalogue;

public class CatalogueTests
{
    [Fact]
    public void Item_names_are_unique_and_every_toggle_group_has_items()
    {
        var names = CatalogueItems.All.Select(i => i.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        foreach (var group in Enum.GetValues<e_Shop_Toggle_Group>())
            Assert.Contains(CatalogueItems.All, i => i.Has(group));
    }

    [Fact]
    public void A_new_player_wears_one_item_per_worn_group_and_owns_the_designated_boards()
    {
        var skate = CatalogueItems.Find(CatalogueItems.Skateboard);
        var surf = CatalogueItems.Find(CatalogueItems.Surfboard);
        // The whole array is compared, so each designated board must belong to its own group and
        // to no other.
        Assert.Equal(new[] { e_Shop_Toggle_Group.SkateBoard }, skate.Groups);
        Assert.Equal(new[] { e_Shop_Toggle_Group.SurfBoard }, surf.Groups);
        Assert.True(skate.Worn);
        Assert.Equal(e_Item_State.Owned, surf.State);
        // A group may have nothing worn, but two worn items would show on top of each other from
        // the start.
        foreach (var group in Enum.GetValues<e_Shop_Toggle_Group>())
            Assert.True(CatalogueItems.All.Count(i => i.Worn && i.Has(group)) <= 1, group + " has more than one worn item");
    }

    [Fact]
    public void Every_item_has_parts_on_the_player_and_only_the_worn_ones_show()
    {
        var f = new RiderFixture();
        var player = f.Place(RiderFactory.BuildPlayer());
        var skins = player.character.GetComponent<Skin_Control>();
        // Sequences are compared in order, so the skins must follow the catalogue's order as well
        // as its names. The shop items are held to the same order at the end.
        Assert.Equal(CatalogueItems.All.Select(i => i.Name), skins.skins.Select(s => s.name));
        foreach (var item in CatalogueItems.All)
        {
            var parts = skins.skins.Single(s => s.name == item.Name).objectsToShow;
            Assert.NotEmpty(parts);
            Assert.All(parts, p => Assert.True(p.transform.IsChildOf(player.character.transform), item.Name + " part outside the rider"));
            // activeSelf is the part's own switch, so a hidden part cannot pass merely because a
            // parent is inactive.
            Assert.All(parts, p => Assert.Equal(item.Worn, p.activeSelf));
        }
        Assert.Equal(CatalogueItems.All.Select(i => i.Name), f.Shop.Shop_Items.Select(i => i.name));
    }

    /// <summary>
    /// The two items of each row displace one another. The first row shows that this goes by group
    /// and not by name, since a crown gives way to a helmet.
    /// </summary>
    [Theory]
    [InlineData("Crown_Gold", "Helmet_Racer")]
    [InlineData("Skateboard_Flame", CatalogueItems.Surfboard)]
    [InlineData("Trail_Ice", CatalogueItems.DefaultTrail)]
    [InlineData("Outfit_Hero", CatalogueItems.DefaultSuit)]
    public void Putting_an_item_on_shows_its_parts_at_once_and_hides_the_one_it_displaces(string first, string second)
    {
        var f = new RiderFixture();
        var player = f.Place(RiderFactory.BuildPlayer());
        var skins = player.character.GetComponent<Skin_Control>();
        // Needs each part to be visible through all its parents, which is stricter than its own
        // switch being on.
        bool Shown(string name) => skins.skins.Single(s => s.name == name).objectsToShow.All(p => p.activeInHierarchy);

        f.Item(first).Use_Item();
        Assert.True(Shown(first));
        f.Item(second).Use_Item();
        Assert.True(Shown(second));
        // Checks the parts' own switches: the displaced item must have been turned off itself.
        Assert.DoesNotContain(skins.skins.Single(s => s.name == first).objectsToShow, p => p.activeSelf);
    }

    [Fact]
    public void New_trails_join_the_speed_trails()
    {
        var f = new RiderFixture();
        var player = f.Place(RiderFactory.BuildPlayer());
        var trails = player.character.highSpeedTrails;
        // Each trail item brings two trail renderers, and all of them have to be in
        // highSpeedTrails, worn or not.
        Assert.Equal(2 * CatalogueItems.All.Count(i => i.Has(e_Shop_Toggle_Group.Trail)), trails.Length);
        f.Item("Trail_Neon").Use_Item();
        player.character.SetTrails(true);
        // SetTrails switches emission on for every trail, including those of items not worn. What
        // keeps these out of sight is their inactive objects, so just the worn item's two remain
        // active.
        Assert.All(trails, t => Assert.True(t.emitting));
        Assert.Equal(2, trails.Count(t => t.gameObject.activeInHierarchy));
    }

    [Fact]
    public void The_finish_figure_wears_what_the_player_puts_on()
    {
        var f = new RiderFixture();
        // The figure is built straight under an anchor and no player is placed, so the crown can
        // reach it only by way of the shop item.
        var figure = RiderFactory.BuildFigure(new GameObject("Escape_Anchor").transform);
        f.Host.Step();
        // The list is fetched once, before the crown is put on, so both checks look at the same
        // objects.
        var crown = figure.GetComponent<Skin_Control>().skins.Single(s => s.name == "Crown_Gold").objectsToShow;
        Assert.DoesNotContain(crown, p => p.activeInHierarchy);
        f.Item("Crown_Gold").Use_Item();
        Assert.All(crown, p => Assert.True(p.activeInHierarchy));
        Assert.Null(figure.rBody);
    }

    [Fact]
    public void A_sea_level_swaps_the_designated_skateboard_for_the_designated_surfboard()
    {
        var f = new RiderFixture();
        var player = f.Place(RiderFactory.BuildPlayer());
        // The designated boards are static fields of Shop_Item, so they must name the catalogue's
        // boards before the swap below means anything.
        Assert.Equal(CatalogueItems.Skateboard, Shop_Item.skateBoard.name);
        Assert.Equal(CatalogueItems.Surfboard, Shop_Item.surfBoard.name);

        // The skateboard comes off first; the checks then look at the stock models on the rider
        // and not at the items' states.
        Shop_Item.skateBoard.Unuse_Item();
        Shop_Item.surfBoard.Use_Item();
        var model = player.character.transform;
        Assert.True(model.Find(Gear.StockSurfboard).gameObject.activeSelf);
        Assert.False(model.Find(Gear.StockSkateboard).gameObject.activeSelf);
    }
}
