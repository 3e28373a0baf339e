namespace Hookline.Content.Autoplay;

/// <summary>One finished attempt at a level, as the autoplay reports it.</summary>
public readonly record struct LevelReport(int Index, string Scene, bool Completed, float GameSeconds, int Coins)
{
    public override string ToString() => FormattableString.Invariant(
        $"level {Index + 1,3}  {Scene,-16} {(Completed ? "completed" : "failed   ")}  {GameSeconds,7:0.0} s  coins {Coins,5}");
}
