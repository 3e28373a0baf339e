namespace Hookline.Game;

/// <summary>
/// A moving hook target. Ending its hookability for good, or destroying it, first lets go of every rope
/// on it (the player's and the rivals'). <see cref="move"/> holds all traffic still: while it is false,
/// lanes and helicopter spawners queue their start in the level's start actions.
/// </summary>
public abstract class Vehicle : Grappleable
{
    /// <summary>Class-wide traffic flag. The level clears it in waiting levels, sets it on the first hook and resets it when the level goes.</summary>
    public static bool move = true;

    /// <summary>What a spawned vehicle was copied from (<see cref="TrafficPool"/>); none for vehicles the level placed.</summary>
    [NonSerialized] public Vehicle template;
    [NonSerialized] internal int PoolIndex = -1;

    /// <summary>Out of play until reused: inactive under <paramref name="parking"/>, nothing of its life in the level left running.</summary>
    internal void Park(Transform parking)
    {
        EndLife();
        gameObject.SetActive(false);
        transform.SetParent(parking, true);
    }

    /// <summary>What leaving the level ends besides what deactivation does: listeners, added parts.</summary>
    protected virtual void EndLife() { }

    /// <summary>Back into play under <paramref name="parent"/> at a world pose, in the state of a fresh copy of <paramref name="original"/>.</summary>
    internal void Reuse(Vehicle original, Transform parent, Vector3 position, Quaternion rotation)
    {
        ResetFrom(original);
        transform.SetParent(parent, false);
        transform.localScale = original.transform.localScale;
        transform.SetPositionAndRotation(position, rotation);
        gameObject.SetActive(true);
    }

    /// <summary>Restores what a life in play changes; the spawner's Init sets the rest.</summary>
    protected virtual void ResetFrom(Vehicle original) => RestoreHookState(original);

    public override void Ungrappleable(bool temporary)
    {
        if (!grappleable && !temporarilyUngrappleable) return;
        if (!temporary) ReleaseRopes();
        base.Ungrappleable(temporary);
    }

    /// <summary>Resumes hooking after a suspension (same effect as the base operation).</summary>
    public new void Activate() => base.Activate();

    void ReleaseRopes()
    {
        var player = Tamsel.Player_Control;
        if (player != null && player.grapple != null) player.grapple.LetGo(this);
        if (Tamsel.Level_Control != null) Tamsel.Level_Control.LetGoOf(this);
    }

    protected override void OnDestroy()
    {
        LeavePlay();
        if (PoolIndex >= 0) TrafficPool.Current.Forget(this);
    }

    /// <summary>
    /// What its end does to the level, whether it is destroyed or recycled inside its level: the rivals' ropes on it
    /// let go, and whoever waits on it learns it is gone.
    /// </summary>
    protected internal virtual void LeavePlay()
    {
        if (Tamsel.Level_Control != null) Tamsel.Level_Control.LetGoOf(this);
    }

    /// <summary>Content set-up: every anchor in the subtree belongs to this vehicle.</summary>
    public override void AutoConfigure()
    {
        if (autoConfigure)
        {
            anchors = new List<HookAnchor>(GetComponentsInChildren<HookAnchor>(true));
            foreach (var a in anchors) a.connectedVehicle = this;
        }
        base.AutoConfigure();
    }
}
