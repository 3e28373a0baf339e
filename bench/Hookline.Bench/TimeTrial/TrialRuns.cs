using Hookline.Bench.Difficulty;
using Hookline.Desktop.CommandLine;

namespace Hookline.Bench.TimeTrial;

/// <summary>The race times per level (1-based) of one kind of player, and its attempts per level (the autoplay's are its finishes).</summary>
sealed record TrialRuns(string Name, Dictionary<int, List<int>> Wins, int Attempts)
{
    /// <summary>
    /// Every player the par times are measured with: the casual and the skilled human-like player and the one-button
    /// rhythms over their seeds, the autoplay and the game's own one-button run (<c>--bot one-button</c>) over their runs. Arguments: human-like seeds (default 40), autoplay runs
    /// (default 3), one-button seeds per rhythm (default 10).
    /// </summary>
    public static (TrialRuns casual, TrialRuns skilled, TrialRuns autoplay, List<TrialRuns> oneButton) Measure(string[] args)
    {
        int seeds = Argument(args, 0, 40);
        int runs = Argument(args, 1, 3);
        int buttonSeeds = Argument(args, 2, 10);
        var casual = Human("casual", HumanLikePlayer.Profile.Casual, seeds);
        var skilled = Human("skilled", HumanLikePlayer.Profile.Skilled, seeds);
        var autoplay = new TrialRuns("autoplay", TrialSampler.Autoplay(runs, BotKind.Default), runs);
        var oneButton = TrialSampler.OneButtonIntervals.Select(i => OneButton(i, buttonSeeds)).ToList();
        oneButton.Add(new TrialRuns("game button", TrialSampler.Autoplay(runs, BotKind.OneButton), runs));
        Console.WriteLine($"{seeds} seeds per human-like profile, {runs} autoplay runs, {buttonSeeds} seeds per one-button rhythm; race clock times (m:ss.cc)");
        return (casual, skilled, autoplay, oneButton);
    }

    static TrialRuns Human(string name, HumanLikePlayer.Profile profile, int seeds)
    {
        var (wins, attempts) = TrialSampler.Human(profile, seeds);
        return new TrialRuns(name, wins, attempts);
    }

    static TrialRuns OneButton(float interval, int seeds)
    {
        var (wins, attempts) = TrialSampler.OneButton(interval, seeds);
        return new TrialRuns(FormattableString.Invariant($"button {interval:0.00}s"), wins, attempts);
    }

    static int Argument(string[] args, int index, int fallback) =>
        args.Length > index && int.TryParse(args[index], out int value) && value >= 0 ? value : fallback;
}
