namespace Hookline.Game;

/// <summary>
/// Drives the one rendering camera. <see cref="Camera"/> never moves by itself: after every frame it copies, or
/// blends towards, one anchor camera (home, game, finish, shop, follow). Anchors are only read for their
/// position, rotation and field of view; their camera components are switched off so that they never render.
/// The follow anchor sits on a rig (its parent, <see cref="parentTransform"/>) that chases the player in physics
/// steps with a speed-dependent lead, look-ahead, field of view and approach. Whatever the camera follows is
/// also the rendering camera's subject, which the renderer keeps in sight. The anchor is the camera's motion
/// source, so a window drawing between physics steps moves the camera with the rig as it draws it.
/// Under the player's reduced motion (<see cref="PlayerSettings"/>) the field of view holds at
/// <see cref="SteadyFov"/> (no zoom into the finish's slow motion, none with speed) and the follow rig turns
/// at <see cref="ReducedMotionTurnShare"/> of its rate, so it swings less after every change of direction.
/// <para>Wiring: the rendering camera (tagged "MainCamera") and the anchors in the main scene, <see cref="followCam"/>
/// under its own rig object, <see cref="camShaker"/> above the rendering camera or on an anchor.</para>
/// </summary>
public class Camera_Control : Behaviour
{
    /// <summary>A cohort's field of view is taken only above this many degrees.</summary>
    public const float MinCohortFov = 5f;
    const float RatePerStep = 5f;
    const float TransitionSmoothShare = 0.25f;
    const float PositionFollowVelocityScale = 50f;
    /// <summary>The smoothing only nears 1 in float precision; this close, the blend counts as finished.</summary>
    const float TransitionDoneMargin = 1e-4f;
    /// <summary>The field of view under reduced motion, in degrees.</summary>
    public const float SteadyFov = 60f;
    public const float ReducedMotionTurnShare = 0.5f;

    public Camera Camera;
    public Camera Home_Camera, Game_Camera, finishCam, followCam, shopCam;
    public float followLeadSpeed = 1f;
    public float followSpeed = 1f;
    public float turnSpeed = 0.2f;
    public float fovChangeSpeed = 0.5f;
    public float lookLead = 1f;
    public float followLead;
    public float getCloserBySpeed;
    public float speedFovChange = 3f;
    public float velocityMultiplier = 0.02f;
    public Object_Follower[] followers = Array.Empty<Object_Follower>();
    public Transform targetTransform;
    public Vector3 followOffset;
    public Vector3 lookOffset;
    public float baseFov;
    public AnimeSpeedLines speedLines;
    public List<CohortCamera> configs = new();
    public float originalLookSpeed, originalFollowSpeed;
    public Vector3 oldFollowPosition;
    public Vector3 lead;
    public Transform parentTransform;
    public Rigidbody rb;
    public Vector3 Transition_Start_Pos;
    public Quaternion Transition_Start_Rot = Quaternion.Identity;
    public float Transition_Start_Fov;
    public float Transition_Duration;
    public float Transition_Smooth_Velocity;
    public float Transition_Ratio;
    public Camera Target_Camera;
    public Camera_Shake camShaker;

    /// <summary>The subject the current transition swings around (none: a straight blend).</summary>
    Transform swingSubject;
    CameraSwing swing;

    protected override void Awake()
    {
        originalFollowSpeed = followSpeed;
        originalLookSpeed = turnSpeed;
        lead = Vector3.Zero;
        SilenceAnchors();
        if (followCam != null)
        {
            baseFov = followCam.fieldOfView;
            parentTransform = followCam.transform.parent;
        }
        if (configs.Count == 0) return;
        // Run at once when the cohort is already known: a callback queued after the release would never run.
        if (Analytics_Control.cohortConfirmed) CohortCameraSetup();
        else Analytics_Control.cohortWaitingList.Add(CohortCameraSetup);
    }

    void SilenceAnchors()
    {
        foreach (var anchor in new[] { Home_Camera, Game_Camera, finishCam, followCam, shopCam })
            if (anchor != null && anchor != Camera) anchor.enabled = false;
    }

    void CohortCameraSetup()
    {
        var cohort = Analytics_Control.chosenConfig;
        var matches = configs.FindAll(c => c != null && c.cohort == cohort);
        if (matches.Count == 0) return;
        if (matches.Count > 1)
        {
            Log.Error(this + " configs have multiple elements with same cohort");
            return;
        }
        ApplyCohort(matches[0]);
        Log.Info("camera setup changed to " + cohort);
    }

    void ApplyCohort(CohortCamera c)
    {
        followLeadSpeed = c.followLeadSpeed;
        followSpeed = c.followSpeed;
        turnSpeed = c.turnSpeed;
        fovChangeSpeed = c.fovChangeSpeed;
        lookLead = c.lookLead;
        followLead = c.followLead;
        getCloserBySpeed = c.getCloserBySpeed;
        speedFovChange = c.speedFovChange;
        velocityMultiplier = c.velocityMultiplier;
        followOffset = c.followOffset;
        lookOffset = c.lookOffset;
        if (c.baseFov > MinCohortFov) baseFov = c.baseFov;
    }

    // ---- anchor transitions ----

    public void Set_Camera(Camera target, float transition_duration)
    {
        Target_Camera = target;
        if (Camera != null)
        {
            Camera.motionSource = target != null ? target.transform : null;
            Transition_Start_Pos = Camera.transform.position;
            Transition_Start_Rot = Camera.transform.rotation;
            Transition_Start_Fov = Camera.fieldOfView;
        }
        Transition_Duration = transition_duration;
        Transition_Ratio = 0f;
        swingSubject = null;
    }

    /// <summary>The transition begun last swings around the rendering camera's subject, which stays framed all the way.</summary>
    void SwingAroundSubject()
    {
        if (Camera == null || Camera.subject == null) return;
        swingSubject = Camera.subject;
        swing = new CameraSwing(SubjectPoint(), Transition_Start_Pos, Transition_Start_Rot);
    }

    /// <summary>The subject where it is drawn, as the finish rig follows it, so the swing glides with it.</summary>
    Vector3 SubjectPoint() => MotionInterpolation.DrawnPosition(swingSubject) + Camera.subjectOffset;

    public void Set_Home_Camera() => Set_Camera(Home_Camera, 0f);
    public void Set_Game_Camera() => Set_Camera(Game_Camera, 1f);
    /// <summary>From behind the rider to ahead of him, round him: a straight blend would pass through him looking sideways.</summary>
    public void Set_Finish_Camera()
    {
        Set_Camera(finishCam, 1f);
        SwingAroundSubject();
    }

    public void SetShopCamera() => Set_Camera(shopCam, 1f);
    public void SetFollowCamera() => Set_Camera(followCam, 0.5f);

    protected override void LateUpdate()
    {
        if (Target_Camera == null || Camera == null) return;
        var anchor = Target_Camera.transform;
        if (Transition_Ratio < 1f)
        {
            Transition_Ratio = Mathf.SmoothDamp(Transition_Ratio, 1f, ref Transition_Smooth_Velocity,
                Transition_Duration * TransitionSmoothShare, Time.deltaTime);
            if (1f - Transition_Ratio < TransitionDoneMargin) Transition_Ratio = 1f;
            float t = Mathf.Clamp01(Transition_Ratio);
            BlendCamera(anchor, t);
            Camera.fieldOfView = Mathf.Lerp(Transition_Start_Fov, FovOf(Target_Camera), t);
            return;
        }
        PlaceCamera(anchor.position, anchor.rotation);
        Camera.fieldOfView = FovOf(Target_Camera);
    }

    void BlendCamera(Transform anchor, float t)
    {
        if (swingSubject == null)
        {
            PlaceCamera(Vector3.Lerp(Transition_Start_Pos, anchor.position, t), Quaternion.Slerp(Transition_Start_Rot, anchor.rotation, t));
            return;
        }
        var (position, rotation) = swing.Pose(SubjectPoint(), anchor.position, anchor.rotation, t);
        PlaceCamera(position, rotation);
    }

    static bool ReducedMotion => PlayerSettings.Current.ReducedMotion;

    /// <summary>The field of view the camera takes from <paramref name="anchor"/>: its own, or the steady one under reduced motion.</summary>
    static float FovOf(Camera anchor) => ReducedMotion ? SteadyFov : anchor.fieldOfView;

    /// <summary>A shaker above the rendering camera would be overwritten by the copy, so its displacement is added.</summary>
    void PlaceCamera(Vector3 position, Quaternion rotation)
    {
        if (camShaker != null && Camera.transform.IsChildOf(camShaker.transform))
        {
            var shaken = camShaker.transform;
            position += shaken.parent != null ? shaken.parent.TransformDirection(camShaker.ShakeOffset) : camShaker.ShakeOffset;
        }
        Camera.transform.SetPositionAndRotation(position, rotation);
    }

    // ---- follow rig ----

    /// <summary>Velocity-based follow of a body (the player's at every level start); an absent body keeps the previous one.</summary>
    public void StartFollowCam(Rigidbody follow)
    {
        if (follow != null) rb = follow;
        if (rb == null)
        {
            Log.Warning("follow reference is null");
            return;
        }
        MoveFollowCamera(rb.transform.position);
        Set_Camera(followCam, 0f);
        Tamsel.Game_Control.Add_Fixed_Update_Listener(FollowCam_Update_Velocity);
        SetFollowerTargets(rb.transform);
        KeepInSight(rb.transform);
    }

    /// <summary>Position-based follow of a transform: its displacement per physics step acts as the velocity.</summary>
    public void StartFollowCam(Transform follow)
    {
        if (follow != null) targetTransform = follow;
        if (targetTransform == null)
        {
            Log.Warning("follow transform reference is null");
            return;
        }
        oldFollowPosition = targetTransform.position;
        Tamsel.Game_Control.Add_Fixed_Update_Listener(FollowCam_Update_Position);
        SetFollowerTargets(targetTransform);
        KeepInSight(targetTransform);
    }

    /// <summary>The rendering camera's subject: whatever comes between the camera and it is drawn see-through.</summary>
    void KeepInSight(Transform target)
    {
        if (Camera != null) Camera.subject = target;
    }

    public void StopFollowCam()
    {
        var game = Tamsel.Game_Control;
        if (game == null) return;
        game.Remove_Fixed_Update_Listener(FollowCam_Update_Velocity);
        game.Remove_Fixed_Update_Listener(FollowCam_Update_Position);
    }

    /// <summary>Does nothing while the followed body is gone (between a level's unload and the next start).</summary>
    void FollowCam_Update_Velocity()
    {
        if (rb == null || parentTransform == null) return;
        FollowStep(rb.position, rb.velocity * velocityMultiplier, Time.fixedDeltaTime);
    }

    void FollowCam_Update_Position()
    {
        if (targetTransform == null || parentTransform == null) return;
        float h = Time.fixedDeltaTime;
        var target = targetTransform.position;
        var v = (target - oldFollowPosition) / (PositionFollowVelocityScale * h);
        FollowStep(target, v, h);
        oldFollowPosition = target;
    }

    /// <summary>One physics step of the rig toward target <paramref name="target"/> moving at scaled velocity <paramref name="v"/>.</summary>
    void FollowStep(Vector3 target, Vector3 v, float h)
    {
        lead += (v * followLead - lead) * Mathf.Clamp01(followLeadSpeed);
        float k = 1f / ((v * getCloserBySpeed).Length() + 1f);
        var rigPosition = parentTransform.position;
        var rigForward = parentTransform.forward;
        var toLook = Mathf.Normalized(target + lookOffset + v * lookLead - rigPosition);
        float turn = ReducedMotion ? turnSpeed * ReducedMotionTurnShare : turnSpeed;
        var look = rigForward + (k * toLook - rigForward) * Mathf.Clamp01(RatePerStep * h * turn);
        followCam.fieldOfView = Mathf.Lerp(followCam.fieldOfView, baseFov + (v * speedFovChange).Length(), fovChangeSpeed);
        var position = rigPosition + (target + k * followOffset + lead - rigPosition) * Mathf.Clamp01(RatePerStep * h * followSpeed);
        // A rider on the pavement would take the camera behind him up to the building fronts.
        float halfWidth = Tamsel.Level_Control != null ? Tamsel.Level_Control.FollowCameraHalfWidth : float.PositiveInfinity;
        position.X = Math.Clamp(position.X, -halfWidth, halfWidth);
        parentTransform.SetPositionAndRotation(position, Quat.LookRotation(look, Vector3.UnitY));
        if (speedLines != null) speedLines.UpdateSpeed(v.Length());
    }

    public void FollowCamFast()
    {
        followSpeed = 1f;
        turnSpeed = 1f;
    }

    public void FollowCamNormal()
    {
        followSpeed = originalFollowSpeed;
        turnSpeed = originalLookSpeed;
    }

    public void MoveGameCamera(Vector3 position)
    {
        if (Game_Camera != null) Game_Camera.transform.position = position + followOffset;
    }

    public void MoveFollowCamera(Vector3 position)
    {
        if (parentTransform != null) parentTransform.position = position + followOffset;
    }

    public void SetFollowerTargets(Transform target)
    {
        if (target == null || followers == null) return;
        foreach (var follower in followers)
            if (follower != null) follower.Set_Target(target);
    }

    /// <summary>A hit of strength <paramref name="power"/>: stronger, more oscillations, and a third of it as duration factor.</summary>
    public void ShakeCamera(float power)
    {
        if (camShaker != null) camShaker.Shake(power, power, power / 3f, true);
    }
}
