namespace Hookline.Game;

/// <summary>
/// Follows <see cref="Target"/> across the ground after each frame with critically damped smoothing,
/// always at height 0 (a shadow or ground marker under the rider, the finish camera's rig). It follows the target
/// where a window draws it (<see cref="MotionInterpolation.DrawnPosition"/>), so what it carries glides with it.
/// </summary>
public class Object_Follower : Behaviour
{
    public Transform Target;
    public float Follow_Time = 0.2f;
    public Vector3 Follow_Pos_D;

    public void Set_Target(Transform target) => Target = target;

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        if (Target == null || dt <= 0f) return;
        var here = transform.position;
        var goal = MotionInterpolation.DrawnPosition(Target);
        float x = Mathf.SmoothDamp(here.X, goal.X, ref Follow_Pos_D.X, Follow_Time, dt);
        float z = Mathf.SmoothDamp(here.Z, goal.Z, ref Follow_Pos_D.Z, Follow_Time, dt);
        transform.position = new Vector3(x, 0f, z);
    }
}
