/*
 * Checks that a model shows the parts of worn shop items and hides those of the others, both at
 * start and when the shop reports a change. Wardrobe builds the shop with its items first, then a
 * dormant model; tests add skins with Skin and call Start, which wakes the model. Parts are looked
 * up by name, so skins and assertions share the same objects. Board slots are static fields of
 * Shop_Item and outlive a single test.
 */
using Hookline.Engine.Core;
using State = Hookline.Game.Shop_Item.e_Item_State;
using Group = Hookline.Game.Shop_Item.e_Shop_Toggle_Group;

namespace Hookline.Game.Tests.Presentation;

public class SkinControlTests
{
    /// <summary>A catalogue under a shop controller and a model whose skins list parts for the items.</summary>
    sealed class Wardrobe
    {
        public Shop_Control Shop;
        public Skin_Control Skins;
        public readonly Dictionary<string, GameObject> Parts = new();

        public Wardrobe(params (string item, State state, Group[] groups)[] items)
        {
            var shopObject = new GameObject("Shop_Control");
            Shop = shopObject.AddComponent<Shop_Control>();
            Tamsel.Shop_Control = Shop;
            foreach (var (name, state, groups) in items)
            {
                var item = new GameObject(name, shopObject.transform).AddComponent<Shop_Item>();
                item.State = state;
                item.Toggle_Groups.AddRange(groups);
            }
            // The model stays dormant so that its skins can be filled in before it wakes and reads
            // the shop's items.
            Skins = PresentationFixture.Dormant<Skin_Control>("Model");
        }

        /// <summary>
        /// Returns the part already made under that name, which is how two skins can share one
        /// object. An unknown name creates a new part, so assertions must spell names exactly as
        /// Skin did.
        /// </summary>
        public GameObject Part(string name) =>
            Parts.TryGetValue(name, out var part) ? part : Parts[name] = new GameObject(name, Skins.transform);

        public void Skin(string item, params string[] parts)
        {
            var skin = new Skin_Control.Skin { name = item };
            foreach (var p in parts) skin.objectsToShow.Add(Part(p));
            Skins.skins.Add(skin);
        }

        public void Start()
        {
            PresentationFixture.Wake(Skins);
            PresentationFixture.ConfirmCohort();
        }
    }

    static readonly Group[] None = Array.Empty<Group>();

    /// <summary>
    /// Strap belongs to both the unworn Cap and the worn Helmet. Hiding the Cap's parts after
    /// showing the Helmet's would switch it off.
    /// </summary>
    [Fact]
    public void Worn_items_show_their_parts_last_so_a_shared_part_stays_shown()
    {
        using var f = new PresentationFixture();
        var w = new Wardrobe(("Cap", State.Owned, None), ("Helmet", State.In_Use, None), ("Scarf", State.Buyable, None));
        w.Skin("Cap", "Cap_Mesh", "Strap");
        w.Skin("Helmet", "Helmet_Mesh", "Strap");
        w.Skin("Scarf", "Scarf_Mesh");
        w.Start();
        Assert.False(w.Part("Cap_Mesh").activeSelf);
        Assert.False(w.Part("Scarf_Mesh").activeSelf);
        Assert.True(w.Part("Helmet_Mesh").activeSelf);
        Assert.True(w.Part("Strap").activeSelf);
    }

    [Theory]
    [InlineData(State.In_Use, true)]
    [InlineData(State.Owned, false)]
    [InlineData(State.Locked, false)]
    [InlineData(State.RV_Locked, false)]
    public void Item_changes_switch_every_skin_with_that_name(State state, bool shown)
    {
        using var f = new PresentationFixture();
        var w = new Wardrobe(("Cape", State.Owned, None));
        w.Skin("Cape", "Cape_Back");
        w.Skin("Cape", "Cape_Front");
        w.Start();
        // Puts the item on first, so the rows expecting hidden parts see a real change from shown
        // to hidden.
        w.Skins.SetItem("Cape", State.In_Use);
        // Delegates are equal when target and method match, so this finds the model's own
        // registration. The loop below then calls the list as the shop would.
        Assert.Contains((Action<string, State>)w.Skins.SetItem, w.Shop.Item_Change_Listeners);
        foreach (var listener in w.Shop.Item_Change_Listeners) listener("Cape", state);
        Assert.Equal(shown, w.Part("Cape_Back").activeSelf);
        Assert.Equal(shown, w.Part("Cape_Front").activeSelf);
    }

    /// <summary>
    /// The catalogue is empty and no skin is called Jetpack, so the lookup fails: it logs the
    /// model's name and the missing one, and leaves Cape_Back active.
    /// </summary>
    [Fact]
    public void An_item_without_a_skin_is_reported_and_changes_nothing()
    {
        using var f = new PresentationFixture();
        var w = new Wardrobe();
        w.Skin("Cape", "Cape_Back");
        w.Start();
        w.Skins.SetItem("Jetpack", State.In_Use);
        Assert.Contains("Model (Skin_Control) skin named Jetpack not found", f.Logs);
        Assert.True(w.Part("Cape_Back").activeSelf);
    }

    [Fact]
    public void Board_slots_take_the_last_worn_board_and_an_owned_one_only_when_empty()
    {
        using var f = new PresentationFixture();
        // Static slots may still hold items from an earlier test, and a filled slot would turn an
        // owned board away.
        Shop_Item.skateBoard = null;
        Shop_Item.surfBoard = null;
        var w = new Wardrobe(
            ("Surf_Owned", State.Owned, new[] { Group.SurfBoard }),
            ("Skate_Worn_A", State.In_Use, new[] { Group.SkateBoard }),
            ("Skate_Worn_B", State.In_Use, new[] { Group.SkateBoard }),
            ("Skate_Owned", State.Owned, new[] { Group.SkateBoard }),
            ("Surf_Owned_Later", State.Owned, new[] { Group.SurfBoard }));
        foreach (var name in new[] { "Surf_Owned", "Skate_Worn_A", "Skate_Worn_B", "Skate_Owned", "Surf_Owned_Later" }) w.Skin(name, name + "_Mesh");
        w.Start();
        // Skate_Worn_B replaces Skate_Worn_A, and Skate_Owned then finds the slot taken.
        // Surf_Owned fills the empty surf slot, so Surf_Owned_Later is refused.
        Assert.Equal("Skate_Worn_B", Shop_Item.skateBoard.name);
        Assert.Equal("Surf_Owned", Shop_Item.surfBoard.name);
    }

    [Fact]
    public void Destroyed_models_leave_the_listener_list()
    {
        using var f = new PresentationFixture();
        var w = new Wardrobe();
        w.Start();
        EngineObject.Destroy(w.Skins.gameObject);
        // One frame is given for the destruction to take effect before the list is read.
        f.Host.Step();
        Assert.Empty(w.Shop.Item_Change_Listeners);
    }
}
