namespace Hookline.Game;

/// <summary>One catalogue item as authored: its object name (its identity), icon, price, start state, groups.</summary>
public record ItemEntry(string Name, UiSprite Icon, int Price, Shop_Item.e_Item_State State, bool Watch_Ads, params Shop_Item.e_Shop_Toggle_Group[] Groups);

/// <summary>One level reward row as authored: the catalogue item's name and the level index from which it is due.</summary>
public sealed record RewardEntry(string Item_Name, int Unlock_Level);

/// <summary>One bonus destination as authored: its name (also its scene when it lists none), icon, price, start state, scenes.</summary>
public sealed record DestinationEntry(string Name, UiSprite Icon, int Price, Bonus_Level_List.e_Item_State State, params string[] Scenes);

/// <summary>
/// Turns the authored economy lists into objects: catalogue items under the shop controller (in list order), the
/// reward table pointing at them by name, and the bonus destinations. The content's main scene and the tests build
/// through here alike; call before the controllers wake.
/// </summary>
public static class EconomyContent
{
    public static void BuildCatalogue(Shop_Control shop, IEnumerable<ItemEntry> items)
    {
        foreach (var entry in items)
        {
            var item = new GameObject(entry.Name, shop.transform).AddComponent<Shop_Item>();
            item.Image = entry.Icon;
            item.Price = entry.Price;
            item.State = entry.State;
            item.Watch_Ads = entry.Watch_Ads;
            item.Toggle_Groups = new List<Shop_Item.e_Shop_Toggle_Group>(entry.Groups);
        }
    }

    /// <summary>A row naming no catalogue item is an authoring fault: the build stops with an error that names it.</summary>
    public static void BuildRewards(Achievement_Control achievements, Shop_Control shop, IEnumerable<RewardEntry> rewards)
    {
        var items = shop.GetComponentsInChildren<Shop_Item>(true);
        achievements.Achievements = rewards
            .Select(reward => new Unlock_Info { Shop_Item = CatalogueItem(shop, items, reward.Item_Name), Unlock_Level = reward.Unlock_Level })
            .ToArray();
    }

    static Shop_Item CatalogueItem(Shop_Control shop, Shop_Item[] items, string name)
    {
        var item = Array.Find(items, i => i.name == name);
        if (item == null) throw new InvalidOperationException($"The reward table names \"{name}\", which is not in the catalogue of {Log.Describe(shop)}.");
        return item;
    }

    public static void BuildDestinations(Bonus_Levels_Control bonus, IEnumerable<DestinationEntry> destinations)
    {
        foreach (var entry in destinations)
        {
            var destination = new GameObject(entry.Name, bonus.transform).AddComponent<Bonus_Level_List>();
            destination.Image = entry.Icon;
            destination.Price = entry.Price;
            destination.State = entry.State;
            destination.Bonus_Levels = new List<string>(entry.Scenes);
            bonus.Bonus_Level_Lists.Add(destination);
        }
    }
}
