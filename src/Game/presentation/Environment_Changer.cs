namespace Hookline.Game;

/// <summary>
/// A level's sky, fog colour and light choice, applied when the level scene is created. The preview fields
/// serve authoring tools only: <see cref="OnValidate"/> applies the environment as a preview and takes it back.
/// </summary>
public class Environment_Changer : Behaviour
{
    public bool preview;
    public bool changeSkybox = true;
    public bool changeFog = true;
    public bool changeLight;
    public bool debug;
    public string lightName = "Directional Light";
    public Material Skybox_Material;
    public Color fogColor;
    public bool previewActive;
    public Material previousMat;
    public Color previousColor;

    protected override void Awake() => ApplyEnvironment(false);

    protected override void OnDestroy()
    {
        if (!previewActive) return;
        preview = false;
        OnValidate();
    }

    /// <summary>Authoring validation: follows a change of <see cref="preview"/>.</summary>
    public void OnValidate()
    {
        if (preview == previewActive) return;
        previewActive = preview;
        if (preview) BeginPreview();
        else EndPreview();
    }

    void BeginPreview()
    {
        previousColor = RenderSettings.fogColor;
        previousMat = RenderSettings.skybox;
        ApplyEnvironment(true);
    }

    void EndPreview()
    {
        if (previousMat != null && changeSkybox) RenderSettings.skybox = previousMat;
        if (changeFog) RenderSettings.fogColor = previousColor;
        previousMat = null;
        previousColor = default;
    }

    void ApplyEnvironment(bool asPreview)
    {
        if (Skybox_Material != null && changeSkybox) RenderSettings.skybox = Skybox_Material;
        if (changeFog) RenderSettings.fogColor = fogColor;
        if (!asPreview && changeLight && !string.IsNullOrEmpty(lightName)) LightSwitcher.SetLight(lightName);
    }
}
