namespace Hookline.Content.Levels;

/// <summary>
/// The part of a level's mood the environment changer leaves alone: the ambient light, set when the level
/// is created, and the street lamps, switched on once the level has started when the mood wants them lit.
/// </summary>
public class LevelAmbience : Behaviour
{
    public Color AmbientLight = new(0.5f, 0.52f, 0.6f);
    public bool LampsLit;
    public List<LightIndicator> Lamps = new();

    protected override void Awake() => RenderSettings.ambientLight = AmbientLight;

    protected override void Start()
    {
        foreach (var lamp in Lamps)
            if (lamp != null) lamp.SetActive(LampsLit);
    }
}
