/*
 * Checks that ElfSymbols.Read gives the values of the wanted function names from a 64-bit
 * little-endian ELF file, and an empty result for input it can't use. The input is the raylib
 * library beside the tests, copies of it with a field overwritten or the tail cut off, or small
 * images from ElfImage.Build. Write puts the bytes in the temporary folder, and Read gets the
 * path. Set, SetSection and SetSymbolTable change the array they are given, so each case starts
 * from bytes read or built anew.
 */
using System.Buffers.Binary;
using System.Text;
using Hookline.Desktop.Input;

namespace Hookline.Desktop.Tests.Input;

public sealed class ElfSymbolsTests : IDisposable
{
    /// <summary>The native raylib the game ships (Raylib-cs 7.0.2, linux-x64), and values `nm` shows for it.</summary>
    static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
    /// <summary>
    /// These values and the section index below hold for one build of the library, so replacing the
    /// library means looking up all three again.
    /// </summary>
    const ulong InitWindow = 0xdb4b0, SetMouseButtonCallback = 0x19aeb0;
    const int SymbolTableSection = 28;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder and fixed names
    /// such as "fixture.so" can't collide.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("hookline-elf-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    static readonly string[] Wanted = { "InitWindow", "glfwSetMouseButtonCallback" };

    [Fact]
    public void The_shipped_raylib_gives_its_exported_and_its_local_functions_with_the_values_nm_shows()
    {
        var found = ElfSymbols.Read(Raylib, new[] { "InitWindow", "glfwSetMouseButtonCallback", "NoSuchFunction" });
        Assert.Equal(new Dictionary<string, ulong> { ["InitWindow"] = InitWindow, ["glfwSetMouseButtonCallback"] = SetMouseButtonCallback }, found);
    }

    /// <summary>Ways a copy of the shipped library is cut short or damaged; each leaves no symbol to read.</summary>
    public static TheoryData<string> Damages => new(Damage.Keys);

    /// <summary>
    /// Offsets follow the ELF64 layout. In the file header, 4 is the class, 5 the byte order, 0x28
    /// the offset of the section headers, 0x3A their size and 0x3C their count. In a section
    /// header, 24 is the file offset, 32 the size, 40 the link and 56 the entry size. An offset of
    /// ulong.MaxValue - 8 makes a careless bounds check wrap: adding 64 gives 55, which looks
    /// inside the file. Cutting one byte damages the last section header only while those headers
    /// end the file.
    /// </summary>
    static readonly Dictionary<string, Func<byte[], byte[]>> Damage = new()
    {
        ["empty"] = _ => Array.Empty<byte>(),
        ["the header cut short"] = elf => elf[..40],
        ["the header alone"] = elf => elf[..64],
        ["cut inside the section headers"] = elf => elf[..(int)(SectionHeaders(elf) + 100)],
        ["cut before the last section header"] = elf => elf[..^1],
        ["32-bit class"] = elf => Set(elf, e => e[4] = 1),
        ["big-endian"] = elf => Set(elf, e => e[5] = 2),
        ["section headers past the end"] = elf => Set(elf, e => BinaryPrimitives.WriteUInt64LittleEndian(e[0x28..], ulong.MaxValue - 8)),
        ["more sections than the file holds"] = elf => Set(elf, e => BinaryPrimitives.WriteUInt16LittleEndian(e[0x3C..], 0xffff)),
        ["an odd section header size"] = elf => Set(elf, e => BinaryPrimitives.WriteUInt16LittleEndian(e[0x3A..], 40)),
        ["the symbol table past the end"] = elf => SetSymbolTable(elf, 24, ulong.MaxValue - 8),
        ["the symbol table larger than the file"] = elf => SetSymbolTable(elf, 32, ulong.MaxValue),
        ["an odd symbol size"] = elf => SetSymbolTable(elf, 56, 16),
        ["the string table link out of range"] = elf => SetSymbolTable(elf, 40, 999, 4),
        ["the string table link to a section of another kind"] = elf => SetSymbolTable(elf, 40, 0, 4),
        ["the string table cut to a few bytes"] = elf => SetSection(elf, SymbolTableSection + 1, 32, 10),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_truncated_library_gives_nothing_and_does_not_throw(string damage)
    {
        var path = Write("damaged.so", Damage[damage](File.ReadAllBytes(Raylib)));
        Assert.Empty(ElfSymbols.Read(path, Wanted));
    }

    [Theory]
    [InlineData("text", "InitWindow glfwSetMouseButtonCallback\n")]
    [InlineData("a script", "#!/bin/sh\necho InitWindow\n")]
    [InlineData("an ELF magic alone", "\u007fELF")]
    public void A_file_that_is_not_elf_gives_nothing(string _, string content) =>
        Assert.Empty(ElfSymbols.Read(Write("other", Encoding.UTF8.GetBytes(content)), Wanted));

    [Fact]
    public void A_missing_file_a_folder_and_an_empty_path_give_nothing()
    {
        Assert.Empty(ElfSymbols.Read(Path.Combine(folder, "missing.so"), Wanted));
        Assert.Empty(ElfSymbols.Read(folder, Wanted));
        Assert.Empty(ElfSymbols.Read("", Wanted));
    }

    [Fact]
    public void Only_symbols_defined_in_a_section_count_not_undefined_or_absolute_ones()
    {
        // Each tuple is a name, a section index and a value. In ELF, index 0 means undefined and
        // 0xfff1 absolute, so only the symbol in section 1 has a place in the file.
        var elf = ElfImage.Build(("Undefined", 0, 0x10), ("Absolute", 0xfff1, 0x20), ("Defined", 1, 0x30));
        Assert.Equal(new Dictionary<string, ulong> { ["Defined"] = 0x30 },
            ElfSymbols.Read(Write("fixture.so", elf), new[] { "Undefined", "Absolute", "Defined" }));
    }

    [Fact]
    public void A_name_defined_twice_with_different_values_is_ambiguous_and_left_out_one_repeated_with_its_value_is_kept()
    {
        // Nothing tells which of 0x100 and 0x200 is the right "helper", while both entries of
        // "repeated" agree on 0x300.
        var elf = ElfImage.Build(("helper", 1, 0x100), ("helper", 1, 0x200), ("repeated", 1, 0x300), ("repeated", 1, 0x300));
        Assert.Equal(new Dictionary<string, ulong> { ["repeated"] = 0x300 },
            ElfSymbols.Read(Write("fixture.so", elf), new[] { "helper", "repeated" }));
    }

    [Fact]
    public void A_symbol_table_whose_names_are_not_in_a_string_table_gives_nothing()
    {
        // Field 4 is the section type, and 1 is not the type of a string table. It is four bytes
        // wide; writing eight would also overwrite part of the flags after it.
        var elf = SetSection(ElfImage.Build(("Defined", 1, 0x30)), section: 2, field: 4, value: 1, size: 4);
        Assert.Empty(ElfSymbols.Read(Write("fixture.so", elf), new[] { "Defined" }));
    }

    [Fact]
    public void A_name_that_runs_off_the_end_of_the_string_table_matches_nothing()
    {
        // "Last" has no closing zero byte, so its name reaches the end of the table. "First" is
        // still closed and must still be found.
        var elf = ElfImage.Build(terminateLastName: false, ("First", 1, 0x10), ("Last", 1, 0x20));
        Assert.Equal(new Dictionary<string, ulong> { ["First"] = 0x10 },
            ElfSymbols.Read(Write("fixture.so", elf), new[] { "First", "Last" }));
    }

    string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    static long SectionHeaders(byte[] elf) => (long)BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(0x28));

    static byte[] Set(byte[] elf, SpanAction change)
    {
        change(elf);
        return elf;
    }

    /// <summary>
    /// The span lets a lambda write through a slice such as e[0x28..]; the same slice of an array
    /// would be a copy, and the damage would be lost.
    /// </summary>
    delegate void SpanAction(Span<byte> elf);

    /// <summary>Writes a field of the symbol table's section header, after checking the section is that table.</summary>
    static byte[] SetSymbolTable(byte[] elf, int field, ulong value, int size = 8)
    {
        var header = elf.AsSpan((int)SectionHeaders(elf) + SymbolTableSection * 64, 64);
        // Type 2 is a symbol table. Without this check, a library with another section order would
        // have the wrong section damaged, and the tests would no longer test what they name.
        Assert.Equal(2u, BinaryPrimitives.ReadUInt32LittleEndian(header[4..]));
        return SetSection(elf, SymbolTableSection, field, value, size);
    }

    /// <summary>
    /// Section headers are 64 bytes each, so field 32 of section 29 lies 29 * 64 + 32 = 1888 bytes
    /// after the first. Sizes other than 8 write four bytes, which the link field needs to leave
    /// its neighbour alone.
    /// </summary>
    static byte[] SetSection(byte[] elf, int section, int field, ulong value, int size = 8)
    {
        var at = elf.AsSpan((int)SectionHeaders(elf) + section * 64 + field);
        if (size == 8) BinaryPrimitives.WriteUInt64LittleEndian(at, value);
        else BinaryPrimitives.WriteUInt32LittleEndian(at, (uint)value);
        return elf;
    }
}
