namespace Hookline.Content.Scenes;

/// <summary>
/// The rendering camera and its anchors: home (a wide view of the start), game, finish, shop (close on the rider)
/// and follow (on its own rig that chases the rider).
/// </summary>
public static class CameraRig
{
    public static Camera_Control Build()
    {
        var control = new GameObject("Camera_Control").AddComponent<Camera_Control>();
        var shaker = new GameObject("Camera_Shaker", control.transform);
        control.camShaker = shaker.AddComponent<Camera_Shake>();
        var render = new GameObject("Main_Camera", shaker.transform) { tag = "MainCamera" };
        control.Camera = render.AddComponent<Camera>();
        control.Camera.fieldOfView = 60f;
        control.Camera.farClipPlane = 400f;
        // The rider stands about 2 units tall on his board, on a body whose centre is half a unit above the ground.
        control.Camera.subjectOffset = new Vector3(0, 0.5f, 0);
        control.Camera.subjectExtents = new Vector3(0.4f, 1f, 0.4f);
        control.Home_Camera = Anchor(control.transform, "Home_Camera", new Vector3(0, 9, -14), new Vector3(22, 0, 0), 55f);
        control.Game_Camera = Anchor(control.transform, "Game_Camera", new Vector3(0, 10, -13), new Vector3(28, 0, 0), 60f);
        control.finishCam = Anchor(FinishRig(control).transform, "Finish_Camera", new Vector3(3, 10, 32), new Vector3(8, -172, 0), 42f);
        control.shopCam = Anchor(control.transform, "Shop_Camera", new Vector3(0, 2.2f, 5.5f), new Vector3(8, 180, 0), 45f);
        control.lookOffset = new Vector3(0, 0, 40f);
        var rig = new GameObject("Follow_Rig", control.transform);
        control.followCam = Anchor(rig.transform, "Follow_Camera", new Vector3(0, 9, -14), new Vector3(25, 0, 0), 62f);
        render.transform.position = control.Home_Camera.transform.position;
        render.transform.rotation = control.Home_Camera.transform.rotation;
        return control;
    }

    /// <summary>
    /// The finish anchor's rig follows the rider along the ground, so the finish is filmed wherever it happens:
    /// from ahead, looking back at the rider, the escape helicopter above it and the arch and crowd behind.
    /// </summary>
    static Object_Follower FinishRig(Camera_Control control)
    {
        var rig = new GameObject("Finish_Rig", control.transform).AddComponent<Object_Follower>();
        // Tight enough to keep up with the pull in slow motion, loose enough to glide over each step.
        rig.Follow_Time = 0.08f;
        control.followers = new[] { rig };
        return rig;
    }

    static Camera Anchor(Transform parent, string name, Vector3 position, Vector3 euler, float fov)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        go.transform.localEulerAngles = euler;
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fov;
        return cam;
    }
}
