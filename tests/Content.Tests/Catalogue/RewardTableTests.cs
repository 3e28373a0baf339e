/*
 * Checks the table that gives locked shop items their unlock level, first against the catalogue
 * and then after building it into a live shop, where each item must have received its level.
 */
using Hookline.Content.Catalogue;
using Hookline.Content.Tests.Characters;
using Hookline.Engine.Core;
using Hookline.Game;
using static Hookline.Game.Shop_Item;

namespace Hookline.Content.Tests.Catalogue;

public class RewardTableTests
{
    [Fact]
    public void Every_level_locked_item_has_one_row_at_a_valid_rising_level()
    {
        var locked = CatalogueItems.All.Where(i => i.State == e_Item_State.Level_Locked).Select(i => i.Name).ToList();
        // Both name lists are sorted, so their order is free, but a missing, extra or doubled row
        // fails.
        Assert.Equal(locked.OrderBy(n => n), RewardTable.Rows.Select(r => r.Item_Name).OrderBy(n => n));
        Assert.All(RewardTable.Rows, r => Assert.True(r.Unlock_Level >= 0, r.Item_Name));
        var levels = RewardTable.Rows.Select(r => r.Unlock_Level).ToList();
        // Comparing with the sorted copy demands levels that never fall from row to row; equal
        // neighbours such as 3, 3, 5 pass.
        Assert.Equal(levels.OrderBy(l => l), levels);
        Assert.True(levels.Distinct().Count() >= 3, "items come at several levels");
    }

    [Fact]
    public void The_rows_point_at_the_catalogue_items_which_learn_their_unlock_level()
    {
        var f = new RiderFixture();
        var rewards = RewardTable.Build(f.Shop);
        // The step comes between building and checking because the items take their levels over as
        // the scene runs.
        f.Host.Step();
        Assert.All(rewards.Achievements, row => Assert.True(row.Shop_Item != null));
        foreach (var (item, level) in RewardTable.Rows)
            Assert.Equal(level, f.Item(item).Unlock_Level);
    }
}
