namespace Hookline.Game;

/// <summary>
/// The shared effect templates and the screen-space reaction layer. <see cref="emojiParent"/> is a node in
/// front of the rendering camera (wire it as a child of <see cref="Camera_Control.Camera"/> so its depth stays
/// fixed); reactions are spawned on that layer where the camera sees the world point they react to.
/// </summary>
public class Game_Elements : Behaviour
{
    public Confetti_Control Confetti_Control;
    public static string carTemplatesPath = "AssetPool/Cars";
    public static string heliTemplatesPath = "AssetPool/Helis";
    public GameObject swearParticle;
    public GameObject thrilledParticle;
    public Transform emojiParent;
    public Camera mainCam;
    public float layerZdistance;

    protected override void Awake()
    {
        if (swearParticle == null || thrilledParticle == null || emojiParent == null)
            Log.Warning(this + " references missing");
    }

    /// <summary>The game camera is read once the registry is filled (all main-scene objects are awake).</summary>
    protected override void Start()
    {
        var control = Tamsel.Camera_Control;
        if (control != null) mainCam = control.Camera;
        if (mainCam == null || emojiParent == null) return;
        layerZdistance = ToCameraFrame(emojiParent.position).Z;
    }

    Vector3 ToCameraFrame(Vector3 worldPos) =>
        mainCam.transform.InverseTransformDirection(worldPos - mainCam.transform.position);

    /// <summary>The point of the reaction layer that the camera sees where it sees <paramref name="worldPos"/>.</summary>
    public Vector3 InvertPosition(Vector3 worldPos)
    {
        var v = ToCameraFrame(worldPos);
        float depth = MathF.Abs(v.Z) < Mathf.Epsilon ? Mathf.Epsilon : v.Z;
        v *= layerZdistance / depth;
        return mainCam.transform.position + mainCam.transform.TransformDirection(v);
    }

    /// <summary>An orientation lying in the reaction layer, along <paramref name="forwadVector"/> as the layer sees it.</summary>
    public Quaternion InvertRotation(Vector3 forwadVector)
    {
        var d = emojiParent.InverseTransformDirection(forwadVector);
        d.Z = 0f;
        var along = emojiParent.TransformDirection(Mathf.Normalized(d));
        return Quat.LookRotation(along, -emojiParent.forward);
    }

    public GameObject NewResponseParticle(GameObject particle) => Instantiate(particle, emojiParent);

    public GameObject NewResponseParticle(GameObject particle, Vector3 pos)
    {
        var instance = Instantiate(particle, emojiParent);
        instance.transform.position = pos;
        return instance;
    }

    public GameObject NewResponseParticle(GameObject particle, Vector3 pos, Quaternion rotation) =>
        Instantiate(particle, pos, rotation, emojiParent);

    public GameObject NewAngryParticle(Vector3 worldPos) => NewResponseParticle(swearParticle, InvertPosition(worldPos));

    public GameObject NewThrilledParticle(Vector3 worldPos) => NewResponseParticle(thrilledParticle, InvertPosition(worldPos));

    public GameObject NewAngryParticle(Transform driver) => NewDriverReaction(swearParticle, driver);

    public GameObject NewThrilledParticle(Transform driver) => NewDriverReaction(thrilledParticle, driver);

    GameObject NewDriverReaction(GameObject template, Transform driver) =>
        NewResponseParticle(template, InvertPosition(driver.position), InvertRotation(driver.forward));
}
