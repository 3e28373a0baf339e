using Hookline.Engine.Animation;

namespace Hookline.Game;

/// <summary>
/// The look and motion of a racing character on top of its physics body: the animation state (idle, pulling
/// on the rope, gliding, shop pose, result poses), the switch between animation and a real ragdoll, the facing
/// along the motion, speed trails, road particles near the ground and a parachute when falling from height.
/// <para>Wiring: <see cref="rBody"/> is the racer's body; <see cref="rootBone"/> the root of the limb hierarchy,
/// whose limbs carry bodies, colliders and <see cref="CharacterJoint"/>s (kinematic and collider-less while
/// animated); <see cref="characterAnimator"/> has the states "Dance", "Victory", "Defeat", "Shop_Enter",
/// "Shop_Exit", "Parachute_On", "Parachute_Off" and the bool "Rope". <see cref="CharacterModel.Build"/> makes one.</para>
/// </summary>
public class Character_Control : Behaviour
{
    public enum e_CharacterState { idle = 0, pulling = 1, dance = 2, victory = 3, defeat = 4, ragdoll = 5, gliding = 6, store = 7 }

    /// <summary>Each physics step the facing moves this share of the way toward the direction of motion.</summary>
    const float FacingKeep = 0.9f;

    public Vector3 oldPos;
    public bool particlesActive = true;
    public bool chuteDeployed;
    public bool pulling;
    public float normalHeight = 1.2f;
    public ParticleSystem roadParticles;
    public GameObject rootBone;
    public Animator characterAnimator;
    public e_CharacterState currentState { get; private set; } = e_CharacterState.idle;
    public bool glideWhenFalling;
    public Rigidbody rBody;
    public GameObject kite;
    public float actuatingSpeed = 0.5f;
    public float maxFallSpeed;
    public float minGlidingHeight = 8f;
    public List<Rigidbody> ragdollRigidbodies = new();
    public List<Collider> ragdollColliders = new();
    public bool shop;
    public TrailRenderer[] highSpeedTrails = Array.Empty<TrailRenderer>();
    public float highSpeedStartValue = 20f;
    public bool speedTrails = true;

    /// <summary>The limbs' local poses under animation, given back when the ragdoll ends.</summary>
    readonly List<(Vector3 position, Quaternion rotation)> limbPoses = new();

    public bool animatorActive => currentState != e_CharacterState.ragdoll;

    protected override void Awake()
    {
        GatherRagdoll();
        ApplyComponents();
        oldPos = transform.position - transform.forward;
        SetTrails(false);
    }

    void GatherRagdoll()
    {
        ragdollRigidbodies.Clear();
        ragdollColliders.Clear();
        limbPoses.Clear();
        if (rootBone == null) return;
        ragdollRigidbodies.AddRange(rootBone.GetComponentsInChildren<Rigidbody>());
        ragdollColliders.AddRange(rootBone.GetComponentsInChildren<Collider>());
        foreach (var limb in ragdollRigidbodies) limbPoses.Add((limb.transform.localPosition, limb.transform.localRotation));
    }

    public void SetCharacterState(e_CharacterState state)
    {
        if (state == currentState || currentState == e_CharacterState.ragdoll) return;
        switch (state)
        {
            case e_CharacterState.idle:
                SetRope(false);
                break;
            case e_CharacterState.pulling:
                SetRope(true);
                break;
            case e_CharacterState.dance:
                PlayPose("Dance", state);
                break;
            case e_CharacterState.victory:
                PlayPose("Victory", state);
                break;
            case e_CharacterState.defeat:
                PlayPose("Defeat", state);
                break;
            case e_CharacterState.ragdoll:
                SetCharacter(false);
                currentState = e_CharacterState.ragdoll;
                break;
        }
    }

    void SetRope(bool onRope)
    {
        if (characterAnimator != null) characterAnimator.SetBool("Rope", onRope);
        currentState = onRope ? e_CharacterState.pulling : e_CharacterState.idle;
        pulling = onRope;
    }

    void PlayPose(string animationState, e_CharacterState state)
    {
        Play(animationState, 0);
        currentState = state;
    }

    /// <summary>Layer -1 finds the state on whichever layer holds it (the parachute may have its own).</summary>
    void Play(string animationState, int layer = -1)
    {
        if (characterAnimator != null) characterAnimator.Play(animationState, layer);
    }

    /// <summary><c>true</c> brings a ragdoll back under animation (revive); <c>false</c> throws the ragdoll.</summary>
    public void SetCharacter(bool asAnimationControlled)
    {
        if (asAnimationControlled == animatorActive) return;
        currentState = asAnimationControlled ? e_CharacterState.idle : e_CharacterState.ragdoll;
        if (asAnimationControlled) RestoreLimbPoses();
        else ThrowLimbs();
        ApplyComponents();
        if (!asAnimationControlled) SetTrails(false);
    }

    /// <summary>Limbs start the ragdoll where the animation left them, carried on at the body's speed.</summary>
    void ThrowLimbs()
    {
        var velocity = rBody != null ? rBody.velocity : Vector3.Zero;
        foreach (var limb in ragdollRigidbodies)
        {
            limb.position = limb.transform.position;
            limb.rotation = limb.transform.rotation;
            limb.isKinematic = false;
            limb.velocity = velocity;
        }
    }

    void RestoreLimbPoses()
    {
        for (int i = 0; i < ragdollRigidbodies.Count; i++)
        {
            var limb = ragdollRigidbodies[i].transform;
            limb.localPosition = limbPoses[i].position;
            limb.localRotation = limbPoses[i].rotation;
        }
    }

    void ApplyComponents()
    {
        bool ragdoll = !animatorActive;
        if (characterAnimator != null) characterAnimator.enabled = !ragdoll;
        if (kite != null) kite.SetActive(!ragdoll);
        foreach (var limb in ragdollRigidbodies) limb.isKinematic = !ragdoll;
        foreach (var c in ragdollColliders) c.enabled = ragdoll;
    }

    public void SetShopAnim(bool active)
    {
        if (active == shop) return;
        shop = active;
        Play(active ? "Shop_Enter" : "Shop_Exit");
        currentState = active ? e_CharacterState.store : e_CharacterState.idle;
    }

    public void SetTrails(bool active)
    {
        if (active == speedTrails) return;
        speedTrails = active;
        foreach (var trail in highSpeedTrails)
            if (trail != null) trail.emitting = active;
    }

    protected override void FixedUpdate()
    {
        if (currentState == e_CharacterState.ragdoll || rBody == null) return;
        var velocity = rBody.velocity;
        SetTrails(velocity.Length() >= highSpeedStartValue);
        UpdateRoadParticles();
        FaceMotion();
        if (glideWhenFalling) UpdateParachute(velocity);
    }

    void UpdateRoadParticles()
    {
        if (roadParticles == null) return;
        float height = transform.position.Y;
        bool emitting = roadParticles.isEmitting;
        if (emitting && height > normalHeight)
        {
            roadParticles.Stop();
            particlesActive = false;
        }
        else if (!emitting && height <= normalHeight)
        {
            roadParticles.Play();
            particlesActive = true;
        }
    }

    void FaceMotion()
    {
        var position = transform.position;
        var d = Mathf.Normalized(position - oldPos);
        var facing = d + (transform.forward - d) * FacingKeep;
        facing.Y = 0f;
        facing = Mathf.Normalized(facing);
        if (facing != Vector3.Zero) transform.rotation = Quat.LookRotation(facing, Vector3.UnitY);
        oldPos = position;
    }

    void UpdateParachute(Vector3 velocity)
    {
        float height = transform.position.Y;
        if (chuteDeployed)
        {
            if (velocity.Y > -actuatingSpeed || height < minGlidingHeight * 0.5f) CloseParachute();
        }
        else if (velocity.Y < -actuatingSpeed && height > minGlidingHeight)
        {
            currentState = e_CharacterState.gliding;
            chuteDeployed = true;
            Play("Parachute_On");
        }
        if (chuteDeployed && maxFallSpeed > 0f && velocity.Y < -maxFallSpeed)
            rBody.velocity = new Vector3(velocity.X, -maxFallSpeed, velocity.Z);
    }

    void CloseParachute()
    {
        chuteDeployed = false;
        if (currentState == e_CharacterState.gliding) currentState = pulling ? e_CharacterState.pulling : e_CharacterState.idle;
        Play("Parachute_Off");
    }
}
