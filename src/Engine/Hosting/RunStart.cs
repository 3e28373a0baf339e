using Hookline.Engine.Core;
using Hookline.Engine.Rendering;
using Hookline.Engine.Storage;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Hosting;

/// <summary>
/// The one place where a new engine run forgets the class-wide state an earlier run in the same process left
/// behind. Each <see cref="Runtime"/> resets as it starts: the engine's own process-wide values go back to their
/// defaults (preferences, services, clock, application flags, random seed, layer names, render settings,
/// player notice, step-pose recording), then
/// every reset registered with <see cref="Register"/> runs, in registration order. The game and its content
/// register their own class-wide values, so the engine needs no knowledge of them. Systems held by the runtime
/// (<see cref="Runtime.GetOrAddSystem{T}"/>) start fresh with it and need no reset. The log is the process's: its
/// file is opened before the first run and stays open across runs.
/// </summary>
public static class RunStart
{
    static readonly List<Action> resets = new();

    /// <summary>Adds a reset that every later engine run calls as it starts; registering the same reset again does nothing.</summary>
    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (resets)
            if (!resets.Contains(reset)) resets.Add(reset);
    }

    internal static void Reset(int seed)
    {
        Prefs.Close();
        Services.Services.Reset();
        Time.Reset();
        Application.Reset();
        GameRandom.Seed(seed);
        LayerMask.ResetNames();
        RenderSettings.Reset();
        PlayerNotice.Reset();
        MotionInterpolation.recording = null;
        Action[] registered;
        lock (resets) registered = resets.ToArray();
        foreach (var reset in registered) reset();
    }
}
