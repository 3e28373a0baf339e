using Hookline.Engine.UI;

using System.Collections;

namespace Hookline.Game;

/// <summary>
/// A computer-controlled rival. Its loop: search a box ahead for hookable objects, rank them, hook one, hold
/// while the rope keeps pulling, let go, wait a random moment, search again. Its skill adapts to its distance
/// from the player (rubber banding): far ahead it searches a smaller box (never below a quarter of its own) and
/// chooses worse, far behind it searches wider and chooses better.
/// </summary>
public class Racer : Behaviour
{
    public float collisionFailForce = 50f;
    public Rigidbody rBody;
    public RacerHook grapple;
    public Character_Control character;
    public e_State state = e_State.idle;
    /// <summary>Share of the search box's height above the rival.</summary>
    public const float verticalRatio = 0.6f;
    public Color racerColor = new(1f, 0f, 1f, 1f);
    public Image image;
    public HookParameters grappling = new();
    public ChoosingParameters choosing = new();
    public float maxDistanceClamp = 100f;
    public float normalDistance = 30f;
    public float areaChangeRate = 0.1f;
    public float intelligenceChangeRate = 0.01f;
    public float greedynessChangeRate = 0.001f;
    public Player_Control ps;
    public float progress;
    public float startXPos;
    public bool ended;
    public bool isDisabled;

    public enum e_State { idle = 0, pulling = 1, disabled = 2 }

    /// <summary>The rival's search box and filter (not the rope joint's tuning).</summary>
    [Serializable]
    public class HookParameters
    {
        /// <summary>Width, height and depth of the search box.</summary>
        public Vector3 hookAreaSize = new(6f, 20f, 40f);
        public LayerMask hookable = RaceLayers.Mask(RaceLayers.Traffic);
        public bool dontHoldOppositeDirection;
    }

    [Serializable]
    public class ChoosingParameters
    {
        public Vector3 distanceImportance = new(2f, 2f, 3f);
        public Vector3 velocityImportance = new(-10f, 0f, 1f);
        /// <summary>Pull progress after which the rival lets go.</summary>
        public float holdOnFor = 0.5f;
        /// <summary>Longest hold, in seconds of physics time.</summary>
        public float maxHoldTime = 1f;
        public float holdGreedyness = 0.5f;
        /// <summary>0 = random choice; otherwise the position of the choice in the ranking.</summary>
        public float intelligence = 0.5f;
    }

    static readonly Collider[] hits = new Collider[64];
    readonly List<Grappleable> candidates = new();
    readonly List<float> scores = new();

    protected override void Awake()
    {
        if (rBody == null) rBody = GetComponent<Rigidbody>();
        if (character == null) character = GetComponentInChildren<Character_Control>();
    }

    protected override void OnDestroy() => Teardown();

    /// <summary>What a rival undoes when it goes: its marker leaves the main progress bar (once).</summary>
    public void Teardown()
    {
        var bar = RaceScreen.Main_Progress_Bar;
        if (bar != null && image != null) bar.RemoveIndicator(image);
        image = null;
    }

    public void Init(Player_Control player)
    {
        ps = player;
        startXPos = transform.position.X;
        var bar = RaceScreen.Main_Progress_Bar;
        if (bar != null) image = bar.AddNewIndicator(racerColor, MarkerProgress);
    }

    /// <summary>The player's fill shifted by the rival's lead.</summary>
    float MarkerProgress()
    {
        var bar = RaceScreen.Main_Progress_Bar;
        float fill = bar != null ? bar.progress : 0f;
        return ps != null && ps.totalDistance > 0f ? playerDistance / ps.totalDistance + fill : fill;
    }

    public void StartRace() => StartPooledCoroutine(ShootGrapple(GameRandom.Range(0f, 1f)));

    public void ReHold() => StartPooledCoroutine(ShootGrapple(ReHoldDelay));

    static float ReHoldDelay => GameRandom.Range(0.1f, 1f);

    public float playerDistance => ps != null ? transform.position.Z - ps.transform.position.Z : 0f;

    public float changeAmount
    {
        get
        {
            float d = playerDistance;
            if (MathF.Abs(d) <= normalDistance) return 0f;
            return d > 0f ? Mathf.Clamp(d - normalDistance, 0f, maxDistanceClamp) : Mathf.Clamp(d + normalDistance, -maxDistanceClamp, 0f);
        }
    }

    public float GetValue(float baseValue, float ratio)
    {
        float amount = changeAmount;
        return ratio == 0f || amount == 0f ? baseValue : baseValue - baseValue * ratio * amount;
    }

    public float dynamicIntelligence => GetValue(choosing.intelligence, intelligenceChangeRate);

    public float dynamicGreedyness => GetValue(choosing.holdGreedyness, greedynessChangeRate);

    public Vector3 dynamicAreSize
    {
        get
        {
            var s = grappling.hookAreaSize;
            return new Vector3(GetValue(s.X, areaChangeRate), GetValue(s.Y, areaChangeRate), GetValue(s.Z, areaChangeRate));
        }
    }

    /// <summary>
    /// The share of its authored search box that a rival far ahead still searches: the lead holds it back but never
    /// stops it, so a race goes on to the finish even against a player who stopped.
    /// </summary>
    public const float MinSearchShare = 0.25f;

    /// <summary>The box searched: the adapted size, never below <see cref="MinSearchShare"/> of the authored one.</summary>
    public Vector3 SearchSize => Vector3.Max(dynamicAreSize, grappling.hookAreaSize * MinSearchShare);

    /// <summary>60 % of the box above the rival; the box starts at the rival and reaches its full depth ahead.</summary>
    public Vector3 areaCenter
    {
        get
        {
            var size = SearchSize;
            var p = transform.position;
            return new Vector3(p.X, p.Y + size.Y * (verticalRatio - 0.5f), p.Z + size.Z * 0.5f);
        }
    }

    /// <summary>The first anchor of the chosen candidate, or none. An authored box of no size finds nothing.</summary>
    public HookAnchor GetAnchor
    {
        get
        {
            var size = SearchSize;
            if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f) return null;
            CollectCandidates(size);
            if (candidates.Count == 0) return null;
            var chosen = Choose();
            return chosen.anchors[0];
        }
    }

    void CollectCandidates(Vector3 size)
    {
        candidates.Clear();
        int n = Physics.OverlapBoxNonAlloc(areaCenter, size * 0.5f, hits, Quaternion.Identity, grappling.hookable, QueryTriggerInteraction.Collide);
        for (int i = 0; i < n; i++)
        {
            var g = hits[i].GetComponentInParent<Grappleable>();
            if (!Filter(g)) candidates.Add(g);
        }
    }

    Grappleable Choose()
    {
        int n = candidates.Count;
        bool ranked = choosing.intelligence != 0f && (choosing.distanceImportance != Vector3.Zero || choosing.velocityImportance != Vector3.Zero);
        if (!ranked) return candidates[GameRandom.Range(0, n)];
        SortByScore();
        int k = (int)MathF.Round(-dynamicIntelligence * n, MidpointRounding.ToEven);
        return candidates[Mathf.Clamp(k, 0, n - 1)];
    }

    /// <summary>Stable insertion sort, ascending: equal scores keep the query order.</summary>
    void SortByScore()
    {
        scores.Clear();
        foreach (var c in candidates) scores.Add(PrioritizedPoint(c));
        for (int i = 1; i < candidates.Count; i++)
        {
            var c = candidates[i];
            float s = scores[i];
            int j = i - 1;
            for (; j >= 0 && scores[j] > s; j--)
            {
                candidates[j + 1] = candidates[j];
                scores[j + 1] = scores[j];
            }
            candidates[j + 1] = c;
            scores[j + 1] = s;
        }
    }

    /// <summary>True for candidates the rival must skip.</summary>
    public bool Filter(Grappleable gr) =>
        gr == null || gr.ungrappleable || gr.anchors.Count == 0 || gr.anchors[0] == null
        || (grappling.dontHoldOppositeDirection && gr.speedVec.Z < 0f);

    /// <summary>Lower is preferred: near, low, little sideways offset or movement.</summary>
    public float PrioritizedPoint(Grappleable obj)
    {
        var delta = obj.anchors[0].transform.position - transform.position;
        return PointsCombined(delta * choosing.distanceImportance) + PointsCombined(obj.speedVec * choosing.velocityImportance);
    }

    public static float PointsCombined(Vector3 of) => MathF.Abs(of.X) + of.Y + of.Z;

    /// <summary>
    /// The shooting sequence and its pull, as one sequence for the whole race with one wait, so a shot allocates
    /// nothing: wait a step and <paramref name="delay"/> seconds, hook the best anchor (none: try again 0.5 s
    /// later), hold while the rope pulls (<see cref="PullStep"/>, once per physics step), let go and shoot again
    /// after the re-hold delay.
    /// </summary>
    IEnumerator ShootGrapple(float delay)
    {
        var wait = new WaitForSeconds(delay);
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            wait.seconds = delay;
            yield return wait;
            if (state != e_State.idle) yield break;
            var anchor = GetAnchor;
            if (anchor == null)
            {
                delay = 0.5f;
                continue;
            }
            state = e_State.pulling;
            grapple.Hook(anchor);
            progress = 0f;
            float elapsed = 0f, giveUp = 0f;
            while (state == e_State.pulling && elapsed <= choosing.maxHoldTime)
            {
                float step = Time.fixedDeltaTime;
                PullStep(step, ref giveUp);
                yield return WaitForFixedUpdate.Instance;
                elapsed += step;
            }
            if (state == e_State.pulling) state = e_State.idle;
            grapple.LetGo(false);
            if (state != e_State.idle) yield break;
            delay = ReHoldDelay;
        }
    }

    /// <summary>One pass of the pull: ends it on enough progress or a stalled pull.</summary>
    void PullStep(float step, ref float giveUp)
    {
        float delta = grapple.normalizedDelta;
        progress += MathF.Abs(delta);
        if (delta > 0f) giveUp = 0f;
        else giveUp += dynamicGreedyness * step * (dynamicIntelligence + 1f);
        if (progress > choosing.holdOnFor || giveUp >= 1f) state = e_State.idle;
    }

    public void Ended(bool won)
    {
        if (ended) return;
        state = e_State.disabled;
        ended = true;
        StopAllCoroutines();
        if (grapple != null) grapple.LetGo(false);
        if (!won) return;
        var player = ps != null ? ps : Tamsel.Player_Control;
        if (player != null) player.Level_Failed("opponent named: " + gameObject.name + " won the race");
    }

    /// <summary>A rival still able to race and ahead of <paramref name="zPos"/> goes back there and races again.</summary>
    public void Revive(float zPos)
    {
        if (isDisabled || transform.position.Z <= zPos) return;
        var p = new Vector3(startXPos, transform.position.Y, zPos);
        if (rBody != null)
        {
            rBody.position = p;
            rBody.velocity = Vector3.Zero;
        }
        else transform.position = p;
        ended = false;
        state = e_State.idle;
        StartRace();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.impulse.Length() <= collisionFailForce) return;
        if (character != null) character.SetCharacterState(Character_Control.e_CharacterState.ragdoll);
        isDisabled = true;
        state = e_State.disabled;
    }
}
