namespace Hookline.Content.Catalogue;

/// <summary>
/// The level rewards: the level index from which each level-locked item is granted, in the order the reward
/// step examines them. Every level-locked item of the catalogue has exactly one row.
/// </summary>
public static class RewardTable
{
    public static readonly IReadOnlyList<(string item, int level)> Rows = new List<(string, int)>
    {
        ("Cap_Sunny", 1),
        ("Trail_Fire", 2),
        ("Skateboard_Flame", 3),
        ("Suit_Sunshine", 5),
        ("Surfboard_Shark", 6),
        ("Crown_Gold", 8),
        ("Outfit_Ninja", 10),
        ("Hoverboard", 13),
    };

    /// <summary>The reward controller, its rows pointing at the items under <paramref name="shop"/>; it wakes with the rows in place.</summary>
    public static Achievement_Control Build(Shop_Control shop)
    {
        var go = new GameObject("Achievement_Control");
        go.SetActive(false);
        var rewards = go.AddComponent<Achievement_Control>();
        rewards.Achievements = Rows
            .Select(row => new Unlock_Info { Shop_Item = shop.transform.Find(row.item).GetComponent<Shop_Item>(), Unlock_Level = row.level })
            .ToArray();
        go.SetActive(true);
        return rewards;
    }
}
