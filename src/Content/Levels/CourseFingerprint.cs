using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Hookline.Content.Levels;

/// <summary>
/// A number that changes whenever a level's race changes: taken from the level's definition and from the course as
/// built (every object of the given groups with its name, place, turn and size, to a millimetre), so a ghost recorded
/// on an older course is not raced against. Scenery and traffic as it moves are left out. Hashed as it walks, without
/// building a text of the course, since every level build takes it.
/// </summary>
public static class CourseFingerprint
{
    const int MaxStackName = 256;

    public static ulong Of(LevelDefinition def, Vector3 start, params Transform[] course)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(DefinitionJson.Of(def));
        Append(hash, start);
        foreach (var group in course) Append(hash, group);
        Span<byte> digest = stackalloc byte[32];
        hash.GetHashAndReset(digest);
        return BinaryPrimitives.ReadUInt64LittleEndian(digest);
    }

    static void Append(IncrementalHash hash, Transform t)
    {
        AppendName(hash, t.name);
        Append(hash, t.position);
        var turn = t.rotation.W < 0f ? -t.rotation : t.rotation;
        Append(hash, new Vector3(turn.X, turn.Y, turn.Z));
        Append(hash, t.lossyScale);
        for (int i = 0; i < t.childCount; i++) Append(hash, t.GetChild(i));
    }

    static void AppendName(IncrementalHash hash, string name)
    {
        Span<byte> bytes = Encoding.UTF8.GetMaxByteCount(name.Length) + 1 <= MaxStackName ? stackalloc byte[MaxStackName] : new byte[Encoding.UTF8.GetMaxByteCount(name.Length) + 1];
        int length = Encoding.UTF8.GetBytes(name, bytes);
        bytes[length] = 0;
        hash.AppendData(bytes[..(length + 1)]);
    }

    /// <summary>A vector to a thousandth, as whole numbers.</summary>
    static void Append(IncrementalHash hash, Vector3 v)
    {
        Span<byte> bytes = stackalloc byte[12];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, Thousandths(v.X));
        BinaryPrimitives.WriteInt32LittleEndian(bytes[4..], Thousandths(v.Y));
        BinaryPrimitives.WriteInt32LittleEndian(bytes[8..], Thousandths(v.Z));
        hash.AppendData(bytes);
    }

    static int Thousandths(float value) => (int)MathF.Round(value * 1000f);
}
