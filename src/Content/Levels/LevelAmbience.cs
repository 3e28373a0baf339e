namespace Hookline.Content.Levels;

/// <summary>
/// The part of a level's mood the environment changer leaves alone: the ambient light, set when the level
/// is created, and the street lamps, switched on once the level has started when the mood wants them lit.
/// </summary>
public class LevelAmbience : Behaviour
{
    public Color ambientLight = new(0.5f, 0.52f, 0.6f);
    public bool lampsLit;
    public List<LightIndicator> lamps = new();

    protected override void Awake() => RenderSettings.ambientLight = ambientLight;

    protected override void Start()
    {
        foreach (var lamp in lamps)
            if (lamp != null) lamp.SetActive(lampsLit);
    }
}
