namespace Hookline.Game;

/// <summary>
/// The player's racer: turns each touch into a hook attempt at the player's depth, lets go of the rope once
/// it has pulled the player through half its length, reports progress and place, turns hard contacts with
/// fail objects into a failed level, and plays the finish (see Player_Control.Finish.cs).
/// The first of completion and failure wins: <see cref="ended"/> makes the other a no-op.
/// </summary>
public partial class Player_Control : Behaviour
{
    /// <summary>Touch rays kept for a debug view; only the latest ones.</summary>
    public const int MaxRays = 32;

    public float startPos { get; private set; }
    public string failInfo { get; private set; }
    public Action Level_Completed_Callback;
    public Action Level_Failed_Callback;
    public LayerMask anchors = RaceLayers.Mask(RaceLayers.Anchors);
    public Character_Control character;
    public float collisionFailForce = 50f;
    public float minCameraShakeForce = 5f;
    public float normalShakeEffectiveness = 0.6f;
    public float collisionAngryChance = 0.6f;
    public Player_Hook grapple;
    public Rigidbody playerBody;
    public FinishLine finish;
    public float totalDistance { get; private set; }
    public GameObject crashParticle;
    public GameObject coinCollector;
    public float maxHookDistance = 25f;
    public bool ended = true;
    public bool racing;
    public PlayerUngrappleableArea holdableDisableArea;
    public float touchTolerance = 0.5f;
    public bool hookTutorialVisible;
    /// <summary>Hear the outcome of every touch; an entry leaves the list by returning true. Class-wide: outlives levels.</summary>
    public static List<Func<bool, bool>> hookListeners = new();
    public Camera cam;
    public List<Ray> rays = new();
    public bool autoLetgo = true;
    public float letgoRatio = 0.5f;

    /// <summary>Revive: how far back a spot taken by traffic is left, how often, and the room the player needs.</summary>
    const float ReviveStep = 3f;
    const int ReviveTries = 8;
    static readonly Vector3 reviveClearance = new(0.9f, 1f, 1.2f);

    Action<Vector2> pointerDownRaycast;
    Action startPlayer, stopPlayer, slowUpdate;
    bool waitingForStart;
    float startHeight, startZ, failZ;

    protected override void Awake()
    {
        pointerDownRaycast = On_Pointer_Down_Raycast;
        startPlayer = Start_Player;
        stopPlayer = Stop_Player;
        slowUpdate = Slow_Update;
        pointerDownEnd = On_Pointer_Down_End;
        moveEscapeVehicle = MoveEscapeVehicle;
    }

    public void Init_Player(Action level_complete, Action level_failed)
    {
        Level_Completed_Callback = level_complete;
        Level_Failed_Callback = level_failed;
        ended = false;
        hookTutorialVisible = RaceScreen.NotHookedYet;
        Play();
        defaultDrag = playerBody != null ? playerBody.drag : 0f;
        HoldAtStart();
    }

    void Play()
    {
        startPos = transform.position.X;
        startHeight = transform.position.Y;
        startZ = transform.position.Z;
        if (playerBody == null) playerBody = GetComponent<Rigidbody>();
        if (finish == null) finish = Scene_Search.FirstInScene<FinishLine>(gameObject.scene);
        totalDistance = finish != null ? MathF.Abs(finish.transform.position.Z - transform.position.Z) : 0f;
        var renderTarget = GetComponentInChildren<RenderTarget>();
        if (renderTarget != null) renderTarget.Init();
        cam = Tamsel.Camera_Control != null && Tamsel.Camera_Control.Camera != null ? Tamsel.Camera_Control.Camera : Camera.main;
        if (Tamsel.Input_Control != null) Tamsel.Input_Control.Add_Pointer_Down_Listener(pointerDownRaycast);
        Tamsel.Game_Control.Add_Level_Play_Listener(startPlayer);
        Tamsel.Game_Control.Add_Level_Stop_Listener(stopPlayer);
    }

    protected override void OnDestroy()
    {
        if (Tamsel.Input_Control != null)
        {
            Tamsel.Input_Control.Remove_Pointer_Down_Listener(pointerDownRaycast);
            Tamsel.Input_Control.Remove_Pointer_Down_Listener(pointerDownEnd);
        }
        var game = Tamsel.Game_Control;
        if (game == null) return;
        game.Remove_Level_Play_Listener(startPlayer);
        game.Remove_Level_Stop_Listener(stopPlayer);
        game.Remove_Slow_Update_Listener(slowUpdate);
        game.Remove_Late_Update_Listener(moveEscapeVehicle);
    }

    public void Start_Player()
    {
        if (grapple == null)
        {
            Log.Warning(Log.Describe(grapple) + " reference was null");
            grapple = GetComponentInChildren<Player_Hook>();
        }
        racing = Tamsel.Level_Control != null && Tamsel.Level_Control.playerPos > 0;
        Tamsel.Game_Control.Add_Slow_Update_Listener(slowUpdate);
        if (holdableDisableArea == null) holdableDisableArea = GetComponentInChildren<PlayerUngrappleableArea>();
        if (holdableDisableArea != null) holdableDisableArea.Init();
    }

    public void Stop_Player() => racing = false;

    /// <summary>
    /// Until the race starts the body is kinematic: traffic passing the start, ride triggers and the frictionless
    /// sea cannot move the player (or fail it) while the home screen waits for the tap.
    /// </summary>
    void HoldAtStart()
    {
        if (playerBody == null) return;
        waitingForStart = true;
        playerBody.isKinematic = true;
    }

    /// <summary>The race starts: the held body is let go.</summary>
    public void StartRace()
    {
        if (!waitingForStart) return;
        waitingForStart = false;
        if (playerBody != null) playerBody.isKinematic = false;
    }

    /// <summary>Racing: started, neither finished nor failed.</summary>
    public bool InRace => !ended && !waitingForStart;

    /// <summary>
    /// Puts the player back on the course where the attempt failed: on its starting lane line and height (a fall
    /// below the course is not kept), at the z of the failure but never behind the start, stepped back while
    /// traffic stands there; at rest, with the coin collector and the follow camera back on it. Returns that z.
    /// </summary>
    public float Revive()
    {
        var revived = RevivePoint();
        if (playerBody != null)
        {
            playerBody.position = revived;
            playerBody.velocity = Vector3.Zero;
            playerBody.angularVelocity = Vector3.Zero;
            playerBody.drag = defaultDrag;
        }
        else transform.position = revived;
        ended = false;
        if (character != null) character.SetCharacter(true);
        if (coinCollector != null) coinCollector.SetActive(true);
        FollowAgain();
        return revived.Z;
    }

    Vector3 RevivePoint()
    {
        var spot = new Vector3(startPos, startHeight, MathF.Max(failZ, startZ));
        for (int i = 0; i < ReviveTries && spot.Z - ReviveStep >= startZ && TrafficAt(spot); i++) spot.Z -= ReviveStep;
        return spot;
    }

    static bool TrafficAt(Vector3 spot) =>
        Physics.CheckBox(spot + Vector3.UnitY * reviveClearance.Y, reviveClearance, Quaternion.Identity, RaceLayers.Mask(RaceLayers.Traffic));

    /// <summary>A crash handed the camera to the ragdoll; the revived body is followed again.</summary>
    void FollowAgain()
    {
        var camera = Tamsel.Camera_Control;
        if (camera == null || playerBody == null) return;
        camera.StopFollowCam();
        camera.StartFollowCam(playerBody);
    }

    /// <summary>
    /// A touch: a sphere cast from the screen point at the player's depth, away from the camera. Only the
    /// first hit counts; a hit without a hook anchor neither hooks nor releases. A touch that hooks nothing
    /// shows the miss cue where it landed.
    /// </summary>
    public void On_Pointer_Down_Raycast(Vector2 pos)
    {
        if (cam == null || grapple == null) return;
        bool hitSomething = Probe(pos, out var hit, out var ray);
        RecordRay(ray);
        if (!hitSomething)
        {
            Missed(pos);
            if (!autoLetgo) grapple.LetGo(true);
            return;
        }
        if (hookTutorialVisible)
        {
            RaceScreen.HideHookText();
            hookTutorialVisible = false;
        }
        var anchor = hit.collider.GetComponent<HookAnchor>();
        if (anchor == null)
        {
            Missed(pos);
            return;
        }
        grapple.Hook(anchor);
        NotifyHookListeners(true);
    }

    /// <summary>The touch query at a screen point, without acting on it: true when it hits something.</summary>
    public bool Probe(Vector2 pos, out RaycastHit hit, out Ray ray)
    {
        hit = default;
        ray = default;
        if (cam == null) return false;
        var camPos = cam.transform.position;
        float depth = MathF.Abs(Vector3.Dot(transform.position - camPos, cam.transform.forward));
        var p = cam.ScreenToWorldPoint(new Vector3(pos.X, pos.Y, depth));
        var direction = Mathf.Normalized(p - camPos);
        ray = new Ray(p, direction);
        return Physics.SphereCast(p, touchTolerance, direction, out hit, maxHookDistance, anchors, QueryTriggerInteraction.Collide);
    }

    /// <summary>The anchor a touch at <paramref name="pos"/> would hook now, or none.</summary>
    public HookAnchor AnchorAt(Vector2 pos) => Probe(pos, out var hit, out _) ? hit.collider.GetComponent<HookAnchor>() : null;

    static void Missed(Vector2 pos)
    {
        NotifyHookListeners(false);
        RaceScreen.ShowMiss(pos);
        RaceSound.Play("Miss");
    }

    void RecordRay(Ray ray)
    {
        if (rays.Count >= MaxRays) rays.RemoveAt(0);
        rays.Add(ray);
    }

    /// <summary>Calls every listener in order with the outcome; those that return true (and empty entries) leave.</summary>
    public static void NotifyHookListeners(bool hooked)
    {
        for (int i = 0; i < hookListeners.Count; i++)
        {
            var listener = hookListeners[i];
            if (listener != null && !listener(hooked)) continue;
            hookListeners.RemoveAt(i);
            i--;
        }
    }

    public void Slow_Update()
    {
        if (totalDistance > 0f && finish != null)
            RaceScreen.Set_Progress((totalDistance - MathF.Abs(finish.transform.position.Z - transform.position.Z)) / totalDistance);
        if (racing && Tamsel.Level_Control != null) RaceScreen.SetPosition(Tamsel.Level_Control.playerPos);
        if (!autoLetgo || grapple == null) return;
        float ratio = grapple.hooked && grapple.hookDistance > 0f ? grapple.currentDistance / grapple.hookDistance : 2f;
        if (ratio < letgoRatio) grapple.LetGo(true);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (ended) return;
        float m = collision.impulse.Length();
        var fail = collision.collider.GetComponentInParent<PlayerFail>();
        if (ShakesCamera(m, fail != null)) CollisionFeedback(collision, m);
        if (FailsLevel(m, fail != null)) Crash(collision, fail);
    }

    /// <summary>Ordinary contacts count at <see cref="normalShakeEffectiveness"/> of their impulse.</summary>
    public bool ShakesCamera(float impulse, bool failObject) =>
        (failObject ? impulse : impulse * normalShakeEffectiveness) > minCameraShakeForce;

    /// <summary>Only fail objects fail the level, and only strictly above <see cref="collisionFailForce"/>.</summary>
    public bool FailsLevel(float impulse, bool failObject) => failObject && impulse > collisionFailForce;

    void CollisionFeedback(Collision collision, float m)
    {
        if (Tamsel.Camera_Control != null) Tamsel.Camera_Control.ShakeCamera((m - minCameraShakeForce) / collisionFailForce);
        var car = collision.collider.GetComponentInParent<Car>();
        if (Tamsel.RandomChance(collisionAngryChance) && car != null) car.NewResponseParticle(RaceScreen.SwearParticle);
        var sound = collision.collider.GetComponent<SoundEffectPlayer>();
        if (sound != null) sound.PlaySound();
        else RaceSound.Play("DefaultHit");
    }

    void Crash(Collision collision, PlayerFail fail)
    {
        if (crashParticle != null && collision.contactCount > 0)
            Instantiate(crashParticle, collision.GetContact(0).point, Quaternion.Identity);
        if (character != null)
        {
            character.SetCharacterState(Character_Control.e_CharacterState.ragdoll);
            if (Tamsel.Camera_Control != null && character.rootBone != null) Tamsel.Camera_Control.StartFollowCam(character.rootBone.transform);
        }
        Level_Failed(fail.info);
    }

    public void Level_Failed(string info)
    {
        if (ended) return;
        RaceScreen.LevelEnd(true);
        failInfo = info;
        failZ = transform.position.Z;
        EndProcedure();
        Level_Failed_Callback?.Invoke();
        RaceSound.Fail();
    }

    void EndProcedure()
    {
        ended = true;
        if (grapple != null) grapple.LetGo(true);
        if (playerBody != null) playerBody.drag = 2f;
        if (Tamsel.Level_Control != null) Tamsel.Level_Control.OpponentsGiveUp();
        Tamsel.Game_Control.Remove_Slow_Update_Listener(slowUpdate);
        if (coinCollector != null) coinCollector.SetActive(false);
    }

    public void EnterShop()
    {
        SetShopPose(true);
    }

    public void ExitShop()
    {
        SetShopPose(false);
        if (Tamsel.Level_Control != null) Tamsel.Level_Control.ChooseBoard();
    }

    void SetShopPose(bool on)
    {
        var rotator = GetComponent<Object_Rotator>();
        if (rotator != null) rotator.enabled = on;
        if (character != null) character.SetShopAnim(on);
    }
}
