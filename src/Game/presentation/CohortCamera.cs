namespace Hookline.Game;

/// <summary>Follow-camera tuning for one A/B cohort; <see cref="Camera_Control"/> copies it when that cohort is confirmed.</summary>
[Serializable]
public class CohortCamera
{
    public e_Remote_Config cohort;
    public float followLeadSpeed;
    public float followSpeed;
    public float turnSpeed;
    public float fovChangeSpeed;
    public float lookLead;
    public float followLead;
    public float getCloserBySpeed;
    public float speedFovChange;
    public float velocityMultiplier;
    /// <summary>Taken only when above <see cref="Camera_Control.MinCohortFov"/>; otherwise the scene's field of view stays.</summary>
    public float baseFov;
    public Vector3 followOffset;
    public Vector3 lookOffset;
}
