/*
 * Checks the text record in which the shop stores its item states, both written by Get_Save_Data
 * and read by Set_Save_Data. Catalogue builds three items in fixed states and can hand in a record
 * before the shop has gathered them, since a record may arrive earlier or later than the items.
 */
using Hookline.Engine.Core;
using static Hookline.Game.Shop_Item.e_Item_State;

namespace Hookline.Game.Tests.Economy;

public class ShopRecordTests
{
    static EconomyFixture Catalogue(Action<EconomyFixture> beforeWake = null) => new EconomyFixture
    {
        Author = f =>
        {
            f.Item("A", RV_Locked);
            f.Item("B", Buyable);
            f.Item("C", Level_Locked);
            beforeWake?.Invoke(f);
        },
    }.Start();

    [Fact]
    public void The_record_lists_every_item_in_order_with_its_state_as_a_number()
    {
        var f = Catalogue();
        f.Shop.Shop_Items[1].Set_State(In_Use);

        Assert.Equal("{\"Shop_Items\":[{\"Item_Name\":\"A\",\"Item_State\":2},{\"Item_Name\":\"B\",\"Item_State\":5},{\"Item_Name\":\"C\",\"Item_State\":1}]}",
            f.Shop.Get_Save_Data());
    }

    [Fact]
    public void Loading_skips_unknown_names_keeps_unnamed_items_and_tells_no_listener()
    {
        // B takes 4 (Owned) and A takes 0 (Locked) by name, whatever their order in the record. C
        // is not listed and keeps its authored state, and "Gone" is not written back on the next
        // save.
        var f = Catalogue();
        f.Shop.Set_Save_Data("{\"Shop_Items\":[{\"Item_Name\":\"Gone\",\"Item_State\":5},{\"Item_Name\":\"B\",\"Item_State\":4},{\"Item_Name\":\"A\",\"Item_State\":0}]}");

        Assert.Equal(new[] { Locked, Owned, Level_Locked }, f.Shop.Shop_Items.Select(i => i.State));
        Assert.Empty(f.Changes);
        Assert.DoesNotContain("Gone", f.Shop.Get_Save_Data());
    }

    [Fact]
    public void A_record_handed_in_before_the_catalogue_is_gathered_is_applied_when_it_is()
    {
        var f = Catalogue(f => f.Shop.Set_Save_Data("{\"Shop_Items\":[{\"Item_Name\":\"C\",\"Item_State\":3}]}"));
        Assert.Equal(Buyable, f.Shop.Shop_Items[2].State);
    }

    /// <summary>
    /// The last row holds a null entry and the state number 42, which matches no state; both are
    /// passed over. Each text is tried before and after the items are gathered.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("{\"Shop_Items\":null}")]
    [InlineData("{\"Shop_Items\":[null,{\"Item_Name\":\"A\",\"Item_State\":42}]}")]
    public void Short_unreadable_or_damaged_records_leave_the_authored_states(string text)
    {
        var early = Catalogue(f => f.Shop.Set_Save_Data(text));
        var late = Catalogue();
        late.Shop.Set_Save_Data(text);

        foreach (var f in new[] { early, late })
            Assert.Equal(new[] { RV_Locked, Buyable, Level_Locked }, f.Shop.Shop_Items.Select(i => i.State));
    }
}
