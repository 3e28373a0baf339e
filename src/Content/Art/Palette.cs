/*
 * Keeps the colours that scenery is drawn with and turns a colour into a material on request. Mat
 * looks up the combination of colour, unlit flag and emission in a cache whose entries are never
 * removed, so equal requests return the same object. A change made to a returned material
 * therefore shows on everything that uses it; to recolour one part, give it another material.
 */
namespace Hookline.Content.Art;

/// <summary>The game's colours and the shared materials made from them (materials are shared, never copied).</summary>
public static class Palette
{
    public static readonly Color Asphalt = Color.Hex("#3E4452");
    public static readonly Color LaneMark = Color.Hex("#F5F1E6");
    public static readonly Color Kerb = Color.Hex("#C9CED6");
    public static readonly Color Pavement = Color.Hex("#E3D7C3");
    public static readonly Color Grass = Color.Hex("#7BCB5B");
    public static readonly Color Water = Color.Hex("#2FA8D8");
    public static readonly Color Sand = Color.Hex("#F2D99A");
    public static readonly Color Glass = Color.Hex("#9FD8F2");
    public static readonly Color Tyre = Color.Hex("#23262E");
    public static readonly Color Headlight = Color.Hex("#FFF6C8");
    public static readonly Color Taillight = Color.Hex("#FF4A3D");
    public static readonly Color Anchor = Color.Hex("#FFB400");
    public static readonly Color Trunk = Color.Hex("#8A5A3B");
    public static readonly Color Leaves = Color.Hex("#3FAE4B");
    public static readonly Color LampPost = Color.Hex("#5B6270");
    public static readonly Color LampOff = Color.Hex("#D8D2BE");
    public static readonly Color LampOn = Color.Hex("#FFE27A");
    public static readonly Color DuskGrass = Color.Hex("#3E5A3A");
    public static readonly Color Pumpkin = Color.Hex("#FF7A1A");
    public static readonly Color PumpkinGlow = Color.Hex("#FFD23D");
    public static readonly Color DeadWood = Color.Hex("#3A2E35");

    /// <summary>Bright body colours for traffic, buildings and riders.</summary>
    public static readonly Color[] Bodies =
    {
        Color.Hex("#FF5A5F"), Color.Hex("#FFB400"), Color.Hex("#00A699"), Color.Hex("#3D7DFF"),
        Color.Hex("#FF7A2F"), Color.Hex("#8E5CFF"), Color.Hex("#F2F2F2"), Color.Hex("#2BC46B"),
    };

    /// <summary>
    /// SceneryModels.Buildings picks from this array by a seeded random index when no other is
    /// given, so changing its order or length recolours the streets that a seed produces.
    /// </summary>
    public static readonly Color[] Facades =
    {
        Color.Hex("#F4A6A0"), Color.Hex("#F6D38B"), Color.Hex("#9ED6C8"), Color.Hex("#A9C1F5"),
        Color.Hex("#E7B8E8"), Color.Hex("#F3EDE2"), Color.Hex("#C7E59E"),
    };

    /// <summary>The seasonal trip's houses: dusky violets, slates and browns.</summary>
    public static readonly Color[] DuskFacades =
    {
        Color.Hex("#5A4A78"), Color.Hex("#3F4660"), Color.Hex("#6B5060"), Color.Hex("#4A5A58"),
        Color.Hex("#2F3448"), Color.Hex("#705A48"),
    };

    static readonly Dictionary<(Color, bool, Color), Material> cache = new();

    /// <summary>The shared material for a colour (optionally glowing or unlit).</summary>
    public static Material Mat(Color color, bool unlit = false, Color? emission = null)
    {
        // A missing emission counts as black, so leaving it out and passing black give one
        // material. The windows of all buildings share one too, since Glass * 0.15 gives the same
        // key each time.
        var key = (color, unlit, emission ?? Color.black);
        if (!cache.TryGetValue(key, out var m))
            cache[key] = m = new Material(color) { unlit = unlit, emission = emission ?? Color.black };
        return m;
    }
}
