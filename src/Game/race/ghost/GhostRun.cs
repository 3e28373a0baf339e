namespace Hookline.Game;

/// <summary>
/// One run on one level as the ghost keeps it: the level's key and course fingerprint, the physics step it was
/// sampled at, the run's finish time and one <see cref="GhostPose"/> per physics step from the start of the race.
/// The pose buffer is made once at its full capacity, so recording never allocates.
/// </summary>
public sealed class GhostRun
{
    /// <summary>Ten minutes at the default step; a longer run is not kept.</summary>
    public const int MaxSamples = 30000;

    readonly GhostPose[] poses;

    public GhostRun(int capacity = MaxSamples) => poses = new GhostPose[Math.Clamp(capacity, 1, MaxSamples)];

    public string LevelKey { get; private set; } = "";
    public ulong Fingerprint { get; private set; }
    public float StepSeconds { get; private set; }
    /// <summary>Seconds from the start of the race to the finish line; 0 while the run is not finished.</summary>
    public float FinishTime { get; private set; }
    public int Count { get; private set; }
    public int Capacity => poses.Length;
    /// <summary>True once a pose did not fit: the run is incomplete and must not be kept.</summary>
    public bool Overflowed { get; private set; }

    public GhostPose this[int index] => poses[index];

    /// <summary>Empties the run for a new recording on the given level.</summary>
    public void Begin(string key, ulong courseFingerprint, float step)
    {
        LevelKey = key ?? "";
        Fingerprint = courseFingerprint;
        StepSeconds = step;
        FinishTime = 0f;
        Count = 0;
        Overflowed = false;
    }

    public void Add(in GhostPose pose)
    {
        if (Count == poses.Length) Overflowed = true;
        else poses[Count++] = pose;
    }

    public void Finish(float seconds) => FinishTime = seconds;

    /// <summary>A complete run that may be kept: finished, not cut short, with at least one pose.</summary>
    public bool IsKeepable => Count > 0 && !Overflowed && FinishTime > 0f;
}
