namespace Hookline.Game;

/// <summary>Holds the scene's light sources and keeps exactly the one named by <see cref="SetLights"/> on.</summary>
public class LightSwitcher : Behaviour
{
    public static LightSwitcher instance;

    public List<Light> lights = new();

    protected override void Awake()
    {
        if (instance != null) Log.Error("an instance of light switcher allready exists");
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Authoring step: every light source under the switcher, switched-off ones included.</summary>
    public void CollectLights() => lights = new List<Light>(GetComponentsInChildren<Light>(true));

    public static void SetLight(string lightName)
    {
        if (instance != null) instance.SetLights(lightName);
    }

    public void SetLights(string lightName)
    {
        if (!lights.Exists(l => l != null && l.gameObject.name == lightName))
        {
            Log.Error("light named " + lightName + " was not found");
            return;
        }
        foreach (var l in lights)
            if (l != null) l.gameObject.SetActive(l.gameObject.name == lightName);
    }
}
