using Hookline.Content.Levels;

namespace Hookline.Content.Scenes;

/// <summary>A level scene: its name and its build in steps (the scene manager also runs them all at once where it must).</summary>
public sealed record LevelEntry(string Name, Func<IEnumerable<object>> Steps);

/// <summary>Every level scene, main levels first in play order, then the bonus destinations' scenes.</summary>
public static class LevelCatalog
{
    public static readonly IReadOnlyList<LevelEntry> Main = Entries(LevelTable.Main);

    public static readonly IReadOnlyList<LevelEntry> Bonus = Entries(BonusDestinations.Levels);

    public static IEnumerable<LevelEntry> All => Main.Concat(Bonus);

    public static List<string> MainLevelNames() => Main.Select(l => l.Name).ToList();

    static List<LevelEntry> Entries(IEnumerable<LevelDefinition> levels) =>
        levels.Select(def => new LevelEntry(def.Name, () => LevelBuilder.Steps(def))).ToList();
}
