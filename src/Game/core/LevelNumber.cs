namespace Hookline.Game;

/// <summary>
/// The level numbers the player sees, one numbering for every screen: the main level with index i (the count of
/// levels finished before it) is "LEVEL i + 1".
/// </summary>
public static class LevelNumber
{
    public static int OfIndex(int levelIndex) => levelIndex + 1;

    /// <summary>
    /// The level a reward due from <paramref name="unlockLevel"/> is reached with: it is granted once the level of
    /// that index is won, so the player has it when the next level's home screen shows.
    /// </summary>
    public static int RewardReached(int unlockLevel) => OfIndex(unlockLevel + 1);
}
