using Pellawick.Grapple;

namespace Hookline.Game;

/// <summary>
/// The grappling hook of one racer. Attaching adds a spring joint from the racer's body to the body that
/// carries the anchor; every physics step the joint's stiffness is retuned to spring / rope length, so the
/// pull stays the same at any length; after every frame the rope is drawn with a thrown end and a decaying
/// sideways wave. The finish uses a joint-less rope that is only drawn.
/// </summary>
public class Player_Hook : Behaviour
{
    /// <summary>Shortest rope length used for the stiffness (anchor and body never coincide in play).</summary>
    const float MinimumRopeLength = 0.01f;
    /// <summary>
    /// Longest step of the wave spring. A stiff spring stepped over a long frame (a slow machine, a hitch) gains
    /// energy instead of losing it and the wave grows without bound, so a long frame is stepped in parts.
    /// </summary>
    const float WaveStep = 1f / 120f;

    public SpringJoint joint;
    /// <summary>The joint of the last rope, disabled, for the next one.</summary>
    SpringJoint spareJoint;
    public HookAnchor anchor;
    public Rigidbody playerRb;
    public GameObject player;
    public Spring effectSpring = new();
    public LineRenderer lr;
    public Vector3 currentGrapplePosition;
    public HookParameters pulling = new();
    public RopeParameters ropeEffect = new();
    public RopeParameters finishRopeEffect = new();
    public bool triggerHookEvents;
    public Character_Control character;
    public GameObject speedParticle;
    public float swearChance = 0.3f;
    public bool hooked { get; protected set; }
    public float hookDistance { get; protected set; }
    public float dragRatio;
    public Transform anchorTarget;
    public float springDampingRatio;
    public float originalDrag;
    public float ropeEndValue;
    public float fakeThrowSpeed = 8f;

    Action fixedUpdateHook, updateRope, updateRopeFake;

    public float currentDistance =>
        !hooked || anchor == null || playerRb == null ? 0f : Vector3.Distance(anchor.transform.position, playerRb.position);

    public float distanceRatio => !hooked ? 2f : hookDistance > 0f ? currentDistance / hookDistance : 2f;

    public float currentDragMultiplier => hooked ? dragRatio : 1f;

    Transform Hand => pulling.hookPoint != null ? pulling.hookPoint : transform;

    Vector3 HandPosition => Hand.position;

    protected override void Awake()
    {
        CacheListeners();
        var owner = GetComponentInParent<Player_Control>();
        if (owner == null) return;
        player = owner.gameObject;
        playerRb = owner.playerBody != null ? owner.playerBody : owner.GetComponent<Rigidbody>();
    }

    protected void CacheListeners()
    {
        fixedUpdateHook = Fixed_Update_Hook;
        updateRope = UpdateRope;
        updateRopeFake = UpdateRopeFake;
    }

    protected override void Start()
    {
        if (playerRb != null) originalDrag = playerRb.drag;
        dragRatio = originalDrag > 0f ? pulling.holdDrag / originalDrag : 1f;
        springDampingRatio = pulling.spring != 0f ? pulling.damper / pulling.spring : 0f;
        if (lr == null) lr = GetComponent<LineRenderer>();
        if (lr != null) lr.positionCount = 0;
        effectSpring.target = 0f;
    }

    protected override void OnDestroy() => RemoveListeners();

    /// <summary>Attaches to <paramref name="hookAnchor"/>; none is a silent release. A rope already attached is let go silently first.</summary>
    public virtual void Hook(HookAnchor hookAnchor)
    {
        if (hookAnchor == null)
        {
            LetGo(false);
            return;
        }
        if (anchor != null) LetGo(false);
        RaceSound.Play("Hook");
        if (hookAnchor.connectedVehicle != null && hookAnchor.connectedVehicle.GetType() == typeof(GenericVehicle)) RaceSound.Play("Heli");
        Connect(hookAnchor);
    }

    protected void Connect(HookAnchor hookAnchor)
    {
        hooked = true;
        if (hookAnchor.connectedVehicle is Car car && car.GetType() == typeof(Car) && Tamsel.RandomChance(swearChance))
            car.NewResponseParticle(RaceScreen.SwearParticle);
        if (character != null) character.SetCharacterState(Character_Control.e_CharacterState.pulling);
        if (triggerHookEvents) hookAnchor.InvokeCallback();
        if (speedParticle != null) speedParticle.SetActive(true);
        playerRb.drag = pulling.holdDrag;
        anchor = hookAnchor;
        hookDistance = Vector3.Distance(hookAnchor.transform.position, player.transform.position);
        currentGrapplePosition = HandPosition;
        AddJoint(hookAnchor);
        ropeEndValue = 0f;
        Tamsel.Game_Control.Add_Fixed_Update_Listener(fixedUpdateHook);
        Tamsel.Game_Control.Add_Late_Update_Listener(updateRope);
    }

    void AddJoint(HookAnchor hookAnchor)
    {
        var body = hookAnchor.GetComponentInParent<Rigidbody>();
        joint = TakeJoint();
        joint.autoConfigureConnectedAnchor = false;
        joint.connectedBody = body;
        joint.connectedAnchor = body != null ? BodyLocal(body, hookAnchor.transform.position) : hookAnchor.transform.position;
        joint.enableCollision = true;
        joint.spring = pulling.spring;
        joint.damper = pulling.damper;
        joint.connectedMassScale = pulling.massScale;
        joint.minDistance = pulling.distance;
        joint.maxDistance = pulling.distance;
    }

    SpringJoint TakeJoint()
    {
        var reused = spareJoint;
        spareJoint = null;
        if (reused == null) return player.AddComponent<SpringJoint>();
        reused.enabled = true;
        return reused;
    }

    static Vector3 BodyLocal(Rigidbody body, Vector3 world) =>
        Vector3.Transform(world - body.position, Quaternion.Inverse(body.rotation));

    /// <summary>Retunes the joint: stiffness spring / length, damping in the fixed damper : spring ratio.</summary>
    public void Fixed_Update_Hook()
    {
        if (anchor == null || playerRb == null)
        {
            LetGo(true);
            return;
        }
        float d = MathF.Max(Vector3.Distance(anchor.transform.position, playerRb.position), MinimumRopeLength);
        joint.spring = pulling.spring / d;
        joint.damper = pulling.spring / d * springDampingRatio;
    }

    public void UpdateRope()
    {
        if (anchor == null || playerRb == null)
        {
            LetGo(true);
            return;
        }
        int points = ropeEffect.quality + 1;
        if (lr.positionCount != points)
        {
            lr.positionCount = points;
            effectSpring.velocity = ropeEffect.velocity;
        }
        DrawRope(ropeEffect, anchor.transform, ropeEffect.throwSpeed);
    }

    public void UpdateRopeFake()
    {
        if (anchorTarget == null) return;
        DrawRope(finishRopeEffect, anchorTarget, finishRopeEffect.throwSpeed * fakeThrowSpeed);
    }

    /// <summary>The rope from the hand to <paramref name="end"/>; its drawn ends stay on the hand and the end as they are drawn.</summary>
    void DrawRope(RopeParameters look, Transform end, float throwRate)
    {
        var target = end.position;
        float dt = Time.deltaTime;
        ropeEndValue += dt * throwRate;
        effectSpring.damper = look.effectDamper;
        effectSpring.strength = look.strength;
        StepWave(dt);

        var hand = HandPosition;
        lr.startMotionSource = Hand;
        lr.endMotionSource = end;
        var side = Vector3.Transform(Vector3.UnitX, Quat.LookRotation(Mathf.Normalized(target - hand)));
        currentGrapplePosition = ropeEndValue < 1f
            ? Vector3.Lerp(currentGrapplePosition, target, Mathf.Clamp01(ropeEndValue))
            : target;
        float wave = look.waveHeight * effectSpring.Value
            * Mathf.Clamp01(Vector3.Distance(hand, currentGrapplePosition) / look.normalDistance);
        int quality = Math.Max(1, look.quality);
        for (int i = 0; i <= quality; i++)
        {
            float t = (float)i / quality;
            float offset = wave * MathF.Sin(t * look.waveCount * MathF.PI) * look.Affect(t);
            lr.SetPosition(i, hand + (currentGrapplePosition - hand) * t + side * offset);
        }
    }

    void StepWave(float dt)
    {
        int steps = (int)MathF.Ceiling(dt / WaveStep);
        for (int i = 0; i < steps; i++) effectSpring.Update(dt / steps);
    }

    /// <summary>Shows the finish rope toward <paramref name="target"/>, without a joint.</summary>
    public void Hook(Transform target)
    {
        if (anchor != null) LetGo(false);
        hooked = true;
        RaceSound.Play("Hook");
        if (character != null) character.SetCharacterState(Character_Control.e_CharacterState.pulling);
        int points = finishRopeEffect.quality + 1;
        if (lr.positionCount != points)
        {
            effectSpring.velocity = finishRopeEffect.velocity;
            lr.positionCount = points;
            ropeEndValue = 0f;
            currentGrapplePosition = HandPosition;
        }
        anchorTarget = target;
        Tamsel.Game_Control.Add_Late_Update_Listener(updateRopeFake);
    }

    /// <summary>Releases the rope; "Pop" only when a rope really held the body (its drag was changed).</summary>
    public virtual void LetGo(bool playSound)
    {
        if (playSound && playerRb != null && playerRb.drag != originalDrag) RaceSound.Play("Pop");
        Disconnect();
    }

    /// <summary>Lets go only when the hooked anchor belongs to <paramref name="of"/>.</summary>
    public void LetGo(Vehicle of)
    {
        if (anchor != null && of != null && of.anchors.Contains(anchor)) LetGo(true);
    }

    protected void Disconnect()
    {
        hooked = false;
        if (speedParticle != null) speedParticle.SetActive(false);
        if (playerRb != null) playerRb.drag = originalDrag;
        if (joint != null)
        {
            currentGrapplePosition = HandPosition;
            effectSpring.Reset();
            if (lr != null && lr.positionCount > 0) lr.positionCount = 0;
            // Off at once: the joint must not pull in this frame's later steps; it waits for the next rope.
            joint.spring = 0f;
            joint.damper = 0f;
            joint.enabled = false;
            spareJoint = joint;
            joint = null;
            anchor = null;
            RemoveListeners();
        }
        if (character != null) character.SetCharacterState(Character_Control.e_CharacterState.idle);
        hookDistance = 0f;
    }

    /// <summary>A car carried over to another body: the rope now pulls on that body at the same world point.</summary>
    public void UpdateAnchorPoint(Vehicle vehicle, Rigidbody newRb)
    {
        if (joint == null || anchor == null || anchor.connectedVehicle != vehicle || newRb == null) return;
        joint.connectedBody = newRb;
        joint.connectedAnchor = BodyLocal(newRb, anchor.transform.position);
    }

    /// <summary>A mover shifted back: re-expresses the rope's point in its new frame.</summary>
    public void UpdateAnchorPoint(Rigidbody rb)
    {
        if (joint == null || anchor == null || rb == null || joint.connectedBody != rb) return;
        joint.connectedAnchor = BodyLocal(rb, anchor.transform.position);
    }

    /// <summary>Clears the drawn rope and stops all rope work (the finish).</summary>
    public void End()
    {
        if (lr != null) lr.positionCount = 0;
        RemoveListeners();
    }

    void RemoveListeners()
    {
        var game = Tamsel.Game_Control;
        if (game == null) return;
        game.Remove_Fixed_Update_Listener(fixedUpdateHook);
        game.Remove_Late_Update_Listener(updateRope);
        game.Remove_Late_Update_Listener(updateRopeFake);
    }
}
