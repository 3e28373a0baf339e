namespace Hookline.Content.Catalogue;

/// <summary>
/// The level rewards: the level index from which each level-locked item is granted, in the order the reward
/// step examines them. Every level-locked item of the catalogue has exactly one row.
/// </summary>
public static class RewardTable
{
    public static readonly IReadOnlyList<RewardEntry> Rows = new List<RewardEntry>
    {
        new("Cap_Sunny", 1),
        new("Trail_Fire", 2),
        new("Skateboard_Flame", 3),
        new("Suit_Sunshine", 5),
        new("Surfboard_Shark", 6),
        new("Crown_Gold", 8),
        new("Outfit_Ninja", 10),
        new("Hoverboard", 13),
    };

    /// <summary>
    /// The reward controller, its rows pointing at the items under <paramref name="shop"/>; it wakes with the rows in
    /// place. A row naming an item the catalogue lacks stops the build with an error naming it.
    /// </summary>
    public static Achievement_Control Build(Shop_Control shop)
    {
        var go = new GameObject("Achievement_Control");
        go.SetActive(false);
        var rewards = go.AddComponent<Achievement_Control>();
        EconomyContent.BuildRewards(rewards, shop, Rows);
        go.SetActive(true);
        return rewards;
    }
}
