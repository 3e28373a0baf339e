namespace Hookline.Bench;

/// <summary>
/// Headless performance harness. The first argument picks a mode and the rest go to it; no argument
/// runs every mode with its defaults.
/// Each mode prints its own figures.
/// </summary>
public static class Program
{
    static readonly Dictionary<string, Action<string[]>> Modes = new()
    {
        ["frame"] = _ => Frame.FrameLoopBench.Run(),
        ["dispatch"] = _ => Dispatch.DispatchBench.Run(),
        ["ui"] = _ => Ui.UiBench.Run(),
        ["tweens"] = _ => Toolkit.TweenAnimatorBench.Run(),
        ["physics"] = _ => Physics.PhysicsBench.Run(),
        ["physics-hash"] = _ => Physics.DeterminismRun.Run(),
        ["autoplay"] = Autoplay.AutoplayBench.Run,
        ["latency"] = Input.LatencyBench.Run,
        ["motion"] = Motion.MotionEvennessBench.Run,
    };

    /// <summary>Modes that take the remaining arguments; too slow for a run of every mode.</summary>
    static readonly Dictionary<string, Action<string[]>> ModesWithArguments = new()
    {
        ["difficulty"] = Difficulty.DifficultySweep.Run,
        ["daily"] = Daily.GenerationBench.Run,
        ["par"] = TimeTrial.ParTimeSweep.Run,
        ["medals"] = TimeTrial.MedalRates.Run,
    };

    /// <summary>Checks that answer with an exit code (non-zero when they find a fault); CI runs them.</summary>
    static readonly Dictionary<string, Func<string[], int>> Checks = new()
    {
        ["kill-trials"] = Reliability.KillTrials.Run,
        ["prefs-fuzz"] = Reliability.PrefsFuzz.Run,
    };

    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            foreach (var mode in Modes.Values) mode(args);
            return 0;
        }
        if (Modes.TryGetValue(args[0], out var run))
        {
            run(args[1..]);
            return 0;
        }
        if (ModesWithArguments.TryGetValue(args[0], out var runWith))
        {
            runWith(args[1..]);
            return 0;
        }
        if (Checks.TryGetValue(args[0], out var check)) return check(args[1..]);
        Console.Error.WriteLine($"Unknown mode '{args[0]}'. Modes: {string.Join(", ", Modes.Keys.Concat(ModesWithArguments.Keys).Concat(Checks.Keys))}");
        return 2;
    }
}
