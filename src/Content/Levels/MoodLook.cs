/*
 * Maps a level's mood to its look and music through parallel switches, each falling back to the
 * day choice for a mood it doesn't list. Apply puts two components on the level root: one takes
 * the sky, fog and sun name, the other the ambient colour and lamp flag. It returns the ambience
 * because SceneryLayout reads that flag while building lamps and adds its light indicators there.
 */
using Hookline.Content.Scenes;

namespace Hookline.Content.Levels;

/// <summary>Sky, fog, sun, ambient light, lamps and music of each mood.</summary>
public static class MoodLook
{
    public const string MusicDay = "Music_Day";
    public const string MusicSunset = "Music_Sunset";
    public const string MusicNight = "Music_Night";
    public const string MusicSea = "Music_Sea";
    public const string MusicSpooky = "Music_Spooky";

    static readonly Material SunsetSky = new(Color.Hex("#FF8A5B"), "Sunset Sky") { secondaryColor = Color.Hex("#FFD29A") };
    static readonly Material NightSky = new(Color.Hex("#0E1433"), "Night Sky") { secondaryColor = Color.Hex("#2B3566") };
    static readonly Material SpookySky = new(Color.Hex("#1E0F33"), "Spooky Sky") { secondaryColor = Color.Hex("#5B3470") };

    /// <summary>
    /// Sea is tested before mood, so a sea level at Night plays Music_Sea, while its sky and sun
    /// still follow Night.
    /// </summary>
    public static string Music(LevelDefinition def) => def.Sea ? MusicSea : def.Mood switch
    {
        Mood.Sunset => MusicSunset,
        Mood.Night => MusicNight,
        Mood.Spooky => MusicSpooky,
        _ => MusicDay,
    };

    /// <summary>The level's environment changer and ambience on <paramref name="root"/>; the lamps are added later.</summary>
    public static LevelAmbience Apply(GameObject root, Mood mood)
    {
        var env = root.AddComponent<Environment_Changer>();
        env.changeLight = true;
        env.Skybox_Material = Sky(mood);
        // Reads the sky assigned just above, so the order matters; Sunset fog becomes #FFD29A.
        env.fogColor = env.Skybox_Material.secondaryColor;
        // The sun is chosen by name, so these must be the names Lighting.Build gives its suns.
        env.lightName = mood switch
        {
            Mood.Sunset => Lighting.SunsetLight,
            Mood.Night => Lighting.NightLight,
            Mood.Spooky => Lighting.SpookyLight,
            _ => Lighting.DayLight,
        };
        var ambience = root.AddComponent<LevelAmbience>();
        ambience.LampsLit = mood is Mood.Night or Mood.Spooky;
        ambience.AmbientLight = mood switch
        {
            Mood.Sunset => new Color(0.55f, 0.45f, 0.45f),
            Mood.Night => new Color(0.22f, 0.24f, 0.38f),
            Mood.Spooky => new Color(0.34f, 0.24f, 0.44f),
            _ => new Color(0.5f, 0.52f, 0.6f),
        };
        return ambience;
    }

    static Material Sky(Mood mood) => mood switch
    {
        Mood.Sunset => SunsetSky,
        Mood.Night => NightSky,
        Mood.Spooky => SpookySky,
        _ => Lighting.DaySky,
    };
}
