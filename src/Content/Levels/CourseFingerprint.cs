using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Hookline.Content.Levels;

/// <summary>
/// A number that changes whenever a level's race changes: taken from the level's definition and from the course as
/// built (every object of the given groups with its place, turn and size, to a millimetre), so a ghost recorded on
/// an older course is not raced against. Scenery and traffic as it moves are left out.
/// </summary>
public static class CourseFingerprint
{
    public static ulong Of(LevelDefinition def, Vector3 start, params Transform[] course)
    {
        var text = new StringBuilder(JsonSerializer.Serialize(def));
        Append(text, "start", start);
        foreach (var group in course) Append(text, group);
        return BinaryPrimitives.ReadUInt64LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    static void Append(StringBuilder text, Transform t)
    {
        Append(text, t.name, t.position);
        Append(text, "turn", new Vector3(t.rotation.X, t.rotation.Y, t.rotation.Z) * (t.rotation.W < 0f ? -1f : 1f));
        Append(text, "size", t.lossyScale);
        for (int i = 0; i < t.childCount; i++) Append(text, t.GetChild(i));
    }

    static void Append(StringBuilder text, string label, Vector3 v) =>
        text.Append(CultureInfo.InvariantCulture, $"|{label}:{v.X:F3},{v.Y:F3},{v.Z:F3}");
}
