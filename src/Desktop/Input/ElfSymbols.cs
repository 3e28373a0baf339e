using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Hookline.Desktop.Input;

/// <summary>
/// The values of named symbols in a little-endian ELF64 file's full symbol table (<c>.symtab</c>, which an
/// unstripped library keeps, its local functions included). Reads only the file header, the section headers,
/// the symbol table and its string table. A file that is not such a file, is damaged or cut short, or has no
/// symbol table gives no symbols and never throws. Only symbols defined in one of the file's sections count
/// (their value moves with the library's load address); a name defined twice with different values is
/// ambiguous and left out.
/// </summary>
public static class ElfSymbols
{
    const int FileHeaderSize = 64, SectionHeaderSize = 64, SymbolSize = 24;
    const byte Class64 = 2, LittleEndian = 1;
    const uint SymbolTableType = 2, StringTableType = 3;
    const ushort UndefinedSection = 0, FirstReservedSection = 0xff00;
    static ReadOnlySpan<byte> Magic => "\u007fELF"u8;

    /// <summary>The values of those of <paramref name="names"/> the file defines, by name.</summary>
    public static Dictionary<string, ulong> Read(string path, IEnumerable<string> names)
    {
        var found = new Dictionary<string, ulong>();
        if (string.IsNullOrEmpty(path) || path.Contains('\0')) return found;
        try
        {
            using var file = File.OpenHandle(path);
            if (SymbolTable(file) is var (symbols, strings)) Collect(symbols, strings, names, found);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            found.Clear();
        }
        return found;
    }

    /// <summary>The raw symbol table and its string table, or null when the file has no sound one.</summary>
    static (byte[] symbols, byte[] strings)? SymbolTable(SafeFileHandle file)
    {
        long length = RandomAccess.GetLength(file);
        var header = Block(file, length, 0, FileHeaderSize);
        if (header == null || !IsLittleEndianElf64(header)) return null;
        ulong sectionsAt = U64(header, 0x28);
        int sectionSize = U16(header, 0x3A), sectionCount = U16(header, 0x3C);
        if (sectionSize != SectionHeaderSize) return null;
        var sections = Block(file, length, sectionsAt, (ulong)sectionCount * SectionHeaderSize);
        if (sections == null) return null;
        for (int i = 0; i < sectionCount; i++)
        {
            var section = sections.AsSpan(i * SectionHeaderSize, SectionHeaderSize);
            if (U32(section, 4) != SymbolTableType || U64(section, 56) != SymbolSize) continue;
            uint link = U32(section, 40);
            if (link >= sectionCount) return null;
            var stringSection = sections.AsSpan((int)link * SectionHeaderSize, SectionHeaderSize);
            if (U32(stringSection, 4) != StringTableType) return null;
            var symbols = Block(file, length, U64(section, 24), U64(section, 32));
            var strings = Block(file, length, U64(stringSection, 24), U64(stringSection, 32));
            return symbols == null || strings == null ? null : (symbols, strings);
        }
        return null;
    }

    static bool IsLittleEndianElf64(ReadOnlySpan<byte> header) =>
        header[..4].SequenceEqual(Magic) && header[4] == Class64 && header[5] == LittleEndian;

    static void Collect(byte[] symbols, byte[] strings, IEnumerable<string> names, Dictionary<string, ulong> found)
    {
        var wanted = names.Distinct().Select(n => (name: n, bytes: Encoding.UTF8.GetBytes(n))).ToArray();
        var ambiguous = new HashSet<string>();
        for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.AsSpan(at, SymbolSize);
            ushort section = U16(symbol, 6);
            if (section == UndefinedSection || section >= FirstReservedSection) continue;
            var name = Name(strings, U32(symbol, 0));
            foreach (var (text, bytes) in wanted)
                if (name.SequenceEqual(bytes)) Add(found, ambiguous, text, U64(symbol, 8));
        }
        foreach (var name in ambiguous) found.Remove(name);
    }

    static void Add(Dictionary<string, ulong> found, HashSet<string> ambiguous, string name, ulong value)
    {
        if (found.TryGetValue(name, out var earlier) && earlier != value) ambiguous.Add(name);
        else found[name] = value;
    }

    /// <summary>The NUL-terminated name at <paramref name="offset"/>; empty when it lies outside the table or runs off its end.</summary>
    static ReadOnlySpan<byte> Name(byte[] strings, uint offset)
    {
        if (offset >= strings.Length) return default;
        var rest = strings.AsSpan((int)offset);
        int end = rest.IndexOf((byte)0);
        return end < 0 ? default : rest[..end];
    }

    /// <summary><paramref name="size"/> bytes from <paramref name="offset"/>, or null when they are not all in the file.</summary>
    static byte[]? Block(SafeFileHandle file, long length, ulong offset, ulong size)
    {
        if (offset > (ulong)length || size > (ulong)length - offset || size > (ulong)Array.MaxLength) return null;
        var bytes = new byte[size];
        int read = 0;
        while (read < bytes.Length)
        {
            int n = RandomAccess.Read(file, bytes.AsSpan(read), (long)offset + read);
            if (n == 0) return null;
            read += n;
        }
        return bytes;
    }

    static ushort U16(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]);
    static uint U32(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]);
    static ulong U64(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt64LittleEndian(bytes[at..]);
}
