using System.Collections;

namespace Hookline.Game;

/// <summary>
/// An air lane: spawns helicopters at its node at a timed rhythm, carries them all on one mover body along
/// its forward direction at one speed, and destroys each one once it has flown <see cref="length"/>.
/// </summary>
public class GenericSpawner : Behaviour
{
    public const float minimumSpawnDistance = 30f;
    public const float resetDistance = 10000f;

    public List<GenericVehicle> overrideLevelHelis = new();
    public bool active = true;
    public GenericVehicle lastHeli;
    public float spawnInterval = 3f;
    public float spawnReliability = 1f;
    public float length = 80f;
    public float speed = 10f;
    public Rigidbody movement;
    public List<HeliInfo> liveHelis = new();

    Action movementUpdate;
    /// <summary>Records of helicopters gone from the lane, for the next ones.</summary>
    readonly Stack<HeliInfo> spareInfos = new();

    [Serializable]
    public class HeliInfo
    {
        public GenericVehicle heli;
        public float distanceLeftToEnd;

        public HeliInfo(GenericVehicle chopper, float distance)
        {
            heli = chopper;
            distanceLeftToEnd = distance;
        }
    }

    protected override void Awake() => movementUpdate = Movement_Fixed_Update;

    protected override void Start()
    {
        if (overrideLevelHelis.Count == 0 && Tamsel.Level_Control != null)
            overrideLevelHelis = new List<GenericVehicle>(Tamsel.Level_Control.heliTemplates);
        CollectPlacedHelis();
        if (Vehicle.move) Play();
        else if (Tamsel.Level_Control != null) Tamsel.Level_Control.startActions.Add(Play);
    }

    void CollectPlacedHelis()
    {
        liveHelis = new List<HeliInfo>();
        foreach (var heli in GetComponentsInChildren<GenericVehicle>()) liveHelis.Add(NewHeli(heli));
        if (liveHelis.Count == 0) return;
        liveHelis.Sort((a, b) => a.distanceLeftToEnd.CompareTo(b.distanceLeftToEnd));
        for (int i = liveHelis.Count - 1; i >= 0; i--) liveHelis[i].heli.transform.SetSiblingIndex(i);
        lastHeli = liveHelis[^1].heli;
    }

    protected override void OnDestroy()
    {
        if (Tamsel.Game_Control != null) Tamsel.Game_Control.Remove_Fixed_Update_Listener(movementUpdate);
    }

    public void Play()
    {
        StartSpawning();
        Tamsel.Game_Control.Add_Fixed_Update_Listener(movementUpdate);
    }

    /// <summary>(Re)starts the spawn sequence; the first attempt comes one interval later.</summary>
    public void StartSpawning()
    {
        StopAllCoroutines();
        active = true;
        StartPooledCoroutine(SpawnRepeatedly());
    }

    IEnumerator SpawnRepeatedly()
    {
        var wait = new WaitForSeconds(spawnInterval);
        while (active)
        {
            yield return wait;
            bool draw = Tamsel.RandomChance(spawnReliability, 0.49f, 0.5f);
            if (draw && SpawnSpaceClear()) SpawnNew();
        }
    }

    bool SpawnSpaceClear() =>
        lastHeli == null || Vector3.Distance(transform.position, lastHeli.transform.position) > minimumSpawnDistance;

    public void SpawnNew()
    {
        if (overrideLevelHelis.Count == 0 || movement == null) return;
        var template = overrideLevelHelis[GameRandom.Range(0, overrideLevelHelis.Count)];
        if (template == null) return;
        // Placed as it is made, so queries before the next physics step find it where it is drawn.
        lastHeli = TrafficPool.Current.Take(template, transform.position, transform.rotation, movement.transform);
        InsertHeli(lastHeli);
    }

    public void InsertHeli(GenericVehicle heli) => liveHelis.Insert(0, NewHeli(heli));

    public HeliInfo NewHeli(GenericVehicle heli)
    {
        float distance = heli.Init(this) + length;
        if (spareInfos.Count == 0) return new HeliInfo(heli, distance);
        var info = spareInfos.Pop();
        (info.heli, info.distanceLeftToEnd) = (heli, distance);
        return info;
    }

    void Drop(int i)
    {
        var info = liveHelis[i];
        liveHelis.RemoveAt(i);
        info.heli = null;
        spareInfos.Push(info);
    }

    public void Movement_Fixed_Update()
    {
        float step = speed * Time.fixedDeltaTime;
        AdvanceHelis(step);

        var forward = transform.forward;
        var mover = movement.transform;
        bool reset = step + Vector3.Dot(mover.localPosition, Vector3.UnitZ) > resetDistance;
        if (reset)
        {
            Log.Warning(this + " mover reseted position");
            ReparentHelis(transform);
            step -= resetDistance;
        }
        // The solver carries the mover; only the reset jumps it back at once, so that ropes and helicopters are
        // re-expressed against its new frame.
        if (reset) movement.position += forward * step;
        else movement.MovePosition(movement.position + forward * step);
        movement.velocity = forward * speed;
        if (!reset) return;
        if (Tamsel.Level_Control != null) Tamsel.Level_Control.UpdateGrapplePoints(movement);
        ReparentHelis(mover);
    }

    /// <summary>Counts each helicopter down; those done are destroyed, those destroyed by others are dropped.</summary>
    void AdvanceHelis(float step)
    {
        for (int i = liveHelis.Count - 1; i >= 0; i--)
        {
            var info = liveHelis[i];
            if (info.heli == null)
            {
                Drop(i);
                continue;
            }
            info.distanceLeftToEnd -= step;
            if (info.distanceLeftToEnd > 0f) continue;
            TrafficPool.Current.Retire(info.heli);
            Drop(i);
        }
    }

    void ReparentHelis(Transform parent)
    {
        for (int i = liveHelis.Count - 1; i >= 0; i--)
        {
            if (liveHelis[i].heli == null) Drop(i);
            else liveHelis[i].heli.transform.SetParent(parent, true);
        }
    }
}
