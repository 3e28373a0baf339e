namespace Hookline.Bench;

/// <summary>
/// Headless performance harness. The first argument picks a mode; no argument runs every mode.
/// Each mode prints its own figures.
/// </summary>
public static class Program
{
    static readonly Dictionary<string, Action> Modes = new()
    {
        ["frame"] = Frame.FrameLoopBench.Run,
        ["dispatch"] = Dispatch.DispatchBench.Run,
        ["ui"] = Ui.UiBench.Run,
        ["tweens"] = Toolkit.TweenAnimatorBench.Run,
        ["physics"] = Physics.PhysicsBench.Run,
        ["physics-hash"] = Physics.DeterminismRun.Run,
    };

    /// <summary>Modes that take the remaining arguments; too slow for a run of every mode.</summary>
    static readonly Dictionary<string, Action<string[]>> ModesWithArguments = new()
    {
        ["difficulty"] = Difficulty.DifficultySweep.Run,
    };

    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            foreach (var mode in Modes.Values) mode();
            return 0;
        }
        if (Modes.TryGetValue(args[0], out var run))
        {
            run();
            return 0;
        }
        if (ModesWithArguments.TryGetValue(args[0], out var runWith))
        {
            runWith(args[1..]);
            return 0;
        }
        Console.Error.WriteLine($"Unknown mode '{args[0]}'. Modes: {string.Join(", ", Modes.Keys.Concat(ModesWithArguments.Keys))}");
        return 2;
    }
}
