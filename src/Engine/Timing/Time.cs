namespace Hookline.Engine.Timing;

/// <summary>
/// The engine clock. <see cref="deltaTime"/> is the scaled frame time, or the physics step inside
/// FixedUpdate and physics callbacks. Frame time is capped at <see cref="maximumDeltaTime"/> before scaling.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    static float scale = 1f;
    static float fixedStep = DefaultFixedDeltaTime;

    public static float time { get; internal set; }
    public static float unscaledTime { get; internal set; }
    public static float deltaTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    public static float fixedTime { get; internal set; }
    public static int frameCount { get; internal set; }
    public static bool inFixedTimeStep { get; internal set; }
    public static float maximumDeltaTime { get; set; } = 1f / 3f;
    public static float realtimeSinceStartup => unscaledTime;

    /// <summary>
    /// Freezes game time without touching <see cref="timeScale"/> (a pause menu): frames still run, with a
    /// scaled frame time of 0 and no physics step, so nothing that follows the time scale can undo it. Real
    /// time, real-time waits and unscaled tweens go on.
    /// </summary>
    public static bool paused { get; set; }

    public static float fixedDeltaTime
    {
        get => fixedStep;
        set => fixedStep = value > 0.0001f ? value : 0.0001f;
    }

    public static float timeScale
    {
        get => scale;
        set => scale = value < 0f ? 0f : value;
    }

    internal static void Reset()
    {
        time = unscaledTime = deltaTime = unscaledDeltaTime = fixedTime = 0f;
        frameCount = 0;
        inFixedTimeStep = false;
        paused = false;
        scale = 1f;
        fixedStep = DefaultFixedDeltaTime;
        maximumDeltaTime = 1f / 3f;
    }
}
