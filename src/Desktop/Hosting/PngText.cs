using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// Text notes in a PNG file: <c>tEXt</c> chunks (a keyword, a zero byte, Latin-1 text) placed just before the
/// image's end chunk, and read back by keyword. A screenshot names in them the build and the font that drew it.
/// </summary>
public static class PngText
{
    static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    static readonly Encoding Latin1 = Encoding.Latin1;

    /// <summary>A copy of <paramref name="png"/> with the notes added; null when it is not a whole PNG.</summary>
    public static byte[]? With(byte[] png, IEnumerable<KeyValuePair<string, string>> notes)
    {
        int end = -1;
        foreach (var (offset, type, _) in Chunks(png))
            if (type == "IEND") end = offset;
        if (end < 0) return null;
        using var output = new MemoryStream(png.Length + 256);
        output.Write(png, 0, end);
        foreach (var (key, value) in notes) WriteChunk(output, "tEXt", Latin1.GetBytes(key + '\0' + value));
        output.Write(png, end, png.Length - end);
        return output.ToArray();
    }

    /// <summary>The text notes of <paramref name="png"/> by keyword (empty for a file that is not a PNG).</summary>
    public static Dictionary<string, string> Read(byte[] png)
    {
        var notes = new Dictionary<string, string>();
        foreach (var (offset, type, length) in Chunks(png))
        {
            if (type != "tEXt") continue;
            var data = png.AsSpan(offset + 8, length);
            int zero = data.IndexOf((byte)0);
            if (zero > 0) notes[Latin1.GetString(data[..zero])] = Latin1.GetString(data[(zero + 1)..]);
        }
        return notes;
    }

    /// <summary>Each whole chunk's offset, type and data length, in file order; stops at the first damaged one.</summary>
    static IEnumerable<(int offset, string type, int length)> Chunks(byte[] png)
    {
        if (png.Length < Signature.Length || !png.AsSpan(0, Signature.Length).SequenceEqual(Signature)) yield break;
        int offset = Signature.Length;
        while (offset + 12 <= png.Length)
        {
            uint length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(offset));
            if (length > png.Length - offset - 12) yield break;
            yield return (offset, Encoding.ASCII.GetString(png, offset + 4, 4), (int)length);
            offset += 12 + (int)length;
        }
    }

    static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        output.Write(word);
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        output.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.HashToUInt32(typed));
        output.Write(word);
    }
}
