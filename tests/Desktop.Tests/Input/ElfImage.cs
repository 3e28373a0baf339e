/*
 * Builds the bytes of a small ELF file in memory. Build lays out header, symbols, strings and
 * section headers one after another, computes their offsets before allocating, then fills them in
 * through Section and the little-endian writers. Fields left unwritten stay zero.
 */
using System.Buffers.Binary;
using System.Text;

namespace Hookline.Desktop.Tests.Input;

/// <summary>
/// A minimal little-endian ELF64 file for reader tests: a header, a symbol table, its string table and three
/// section headers (none, <c>.symtab</c>, <c>.strtab</c>). Each symbol is a name, the section it is defined in
/// (0 undefined, 0xfff1 absolute) and a value.
/// </summary>
static class ElfImage
{
    const int HeaderSize = 64, SymbolSize = 24, SectionHeaderSize = 64;

    public static byte[] Build(params (string name, ushort section, ulong value)[] symbols) => Build(true, symbols);

    public static byte[] Build(bool terminateLastName, params (string name, ushort section, ulong value)[] symbols)
    {
        // Offset 0 is reserved for the empty name, so real names start at 1.
        var strings = new List<byte> { 0 };
        var nameOffsets = new List<int>();
        for (int i = 0; i < symbols.Length; i++)
        {
            nameOffsets.Add(strings.Count);
            strings.AddRange(Encoding.UTF8.GetBytes(symbols[i].name));
            // Leaving out the last terminator makes the final name run right up to the end of the
            // string table, which tests a reader's bounds.
            if (terminateLastName || i < symbols.Length - 1) strings.Add(0);
        }
        // One entry more than the symbols given, because ELF reserves entry 0 as a null symbol.
        // For names "ab" and "c", symbols take 72 bytes, strings start at 136 and sections at 142.
        int symbolsAt = HeaderSize, symbolsSize = (symbols.Length + 1) * SymbolSize;
        int stringsAt = symbolsAt + symbolsSize, sectionsAt = stringsAt + strings.Count;
        var elf = new byte[sectionsAt + 3 * SectionHeaderSize];

        "\u007fELF"u8.CopyTo(elf);
        elf[4] = 2;
        elf[5] = 1;
        elf[6] = 1;
        U16(elf, 0x10, 3);
        U16(elf, 0x12, 62);
        U64(elf, 0x28, (ulong)sectionsAt);
        U16(elf, 0x34, HeaderSize);
        U16(elf, 0x3A, SectionHeaderSize);
        U16(elf, 0x3C, 3);
        U16(elf, 0x3E, 2);

        for (int i = 0; i < symbols.Length; i++)
        {
            // Skips the null entry, hence i + 1.
            int at = symbolsAt + (i + 1) * SymbolSize;
            U32(elf, at, (uint)nameOffsets[i]);
            elf[at + 4] = 0x12;
            U16(elf, at + 6, symbols[i].section);
            U64(elf, at + 8, symbols[i].value);
        }
        strings.CopyTo(elf, stringsAt);

        // Section header 0 stays all zero as the format requires. link 2 is the index of the
        // string table that holds the symbols' names.
        Section(elf, sectionsAt + SectionHeaderSize, type: 2, symbolsAt, symbolsSize, link: 2, entrySize: SymbolSize);
        Section(elf, sectionsAt + 2 * SectionHeaderSize, type: 3, stringsAt, strings.Count, link: 0, entrySize: 0);
        return elf;
    }

    static void Section(byte[] elf, int at, uint type, int offset, int size, uint link, int entrySize)
    {
        U32(elf, at + 4, type);
        U64(elf, at + 24, (ulong)offset);
        U64(elf, at + 32, (ulong)size);
        U32(elf, at + 40, link);
        U64(elf, at + 56, (ulong)entrySize);
    }

    static void U16(byte[] elf, int at, ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(elf.AsSpan(at), value);
    static void U32(byte[] elf, int at, uint value) => BinaryPrimitives.WriteUInt32LittleEndian(elf.AsSpan(at), value);
    static void U64(byte[] elf, int at, ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(elf.AsSpan(at), value);
}
