using System.Diagnostics;
using Hookline.Content.Daily;
using Hookline.Engine.Core;

namespace Hookline.Bench.Daily;

/// <summary>
/// Generation of fair courses: for each difficulty, the wall time of making one course (generation and the
/// bot's proof, rejected candidates included), median and worst, with the candidates and attempts it took; one
/// course is made first and not counted, so the figures leave out the start-up's compilation.
/// Arguments: seeds per difficulty (default 20) and the first seed (default 1).
/// </summary>
public static class GenerationBench
{
    static readonly float[] Difficulties = [0.2f, 0.5f, 0.8f];

    public static void Run(string[] args)
    {
        int seeds = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 20;
        int first = args.Length > 1 && int.TryParse(args[1], out int s) ? s : 1;
        Log.ToConsole = false;
        FairCourses.Make(first, Difficulties[0]);
        foreach (float difficulty in Difficulties) Measure(difficulty, first, seeds);
    }

    static void Measure(float difficulty, int first, int seeds)
    {
        var times = new List<double>();
        int rejected = 0, retries = 0, failed = 0;
        for (int seed = first; seed < first + seeds; seed++)
        {
            var clock = Stopwatch.StartNew();
            var course = FairCourses.Make(seed, difficulty);
            times.Add(clock.Elapsed.TotalMilliseconds);
            if (course == null) { failed++; continue; }
            rejected += course.Candidate;
            retries += course.Attempts - 1;
        }
        times.Sort();
        Console.WriteLine(FormattableString.Invariant(
            $"daily: difficulty {difficulty:0.0}: {seeds} courses, median {times[times.Count / 2]:F0} ms, worst {times[^1]:F0} ms a course; {rejected} candidates rejected, {retries} retries, {failed} without a fair course"));
    }
}
