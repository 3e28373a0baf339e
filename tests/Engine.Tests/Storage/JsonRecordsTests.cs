/*
 * Pins down the JSON text that JsonRecords writes and what it accepts when reading. The first
 * class compares literal text for small records and feeds in damaged input, which must give no
 * record rather than an exception. The second class writes records covering many kinds of member
 * and compares the result with System.Text.Json under JsonRecords.Options, so that writer and
 * reader keep to one format.
 */
using Hookline.Engine.Storage;

namespace Hookline.Engine.Tests.Storage;

public class JsonRecordsTests
{
    /// <summary>
    /// Stored as numbers counted from zero, so Owned is 4 and In_Use is 5. Reordering the members
    /// would change the meaning of stored text.
    /// </summary>
    enum ItemState { Locked, Level_Locked, RV_Locked, Buyable, Owned, In_Use }

    class ShopItemData
    {
        public string Item_Name;
        public ItemState Item_State;
    }

    class ShopData
    {
        public List<ShopItemData> Shop_Items = new();
    }

    class ShopScreenData
    {
        /// <summary>
        /// Starts with three zeros, so a test can tell a kept initial value from an empty or absent
        /// array.
        /// </summary>
        public int[] Unlock_Counts = new int[3];
    }

    class BonusListData
    {
        public string Name;
        public bool Unlocked;
    }

    class BonusData
    {
        public BonusListData[] Level_List = Array.Empty<BonusListData>();
    }

    class Base
    {
        public int b = 1;
        /// <summary>
        /// A property, there to show that it is left out of the text.
        /// </summary>
        public int Ignored { get; set; } = 9;
    }

    class Derived : Base
    {
        /// <summary>
        /// Declared before a, so that alphabetical order would give a different text from
        /// declaration order.
        /// </summary>
        public int z = 3;
        public int a = 2;
    }

    [Fact]
    public void Stored_records_come_out_byte_exact()
    {
        var shop = new ShopData { Shop_Items = { new ShopItemData { Item_Name = "A", Item_State = ItemState.In_Use } } };
        var bonus = new BonusData { Level_List = new[] { new BonusListData { Name = "A", Unlocked = true } } };
        Assert.Equal("{\"Shop_Items\":[{\"Item_Name\":\"A\",\"Item_State\":5}]}", JsonRecords.ToJson(shop));
        Assert.Equal("{\"Unlock_Counts\":[0,0,0]}", JsonRecords.ToJson(new ShopScreenData()));
        Assert.Equal("{\"Level_List\":[{\"Name\":\"A\",\"Unlocked\":true}]}", JsonRecords.ToJson(bonus));
    }

    [Fact]
    public void Fields_only_base_class_first_in_declaration_order()
    {
        Assert.Equal("{\"b\":1,\"z\":3,\"a\":2}", JsonRecords.ToJson(new Derived()));
    }

    [Fact]
    public void Absent_strings_and_arrays_are_written_empty()
    {
        Assert.Equal("{\"Item_Name\":\"\",\"Item_State\":0}", JsonRecords.ToJson(new ShopItemData()));
        // Null is written as an empty array, so the text does not tell the two apart.
        Assert.Equal("{\"Unlock_Counts\":[]}", JsonRecords.ToJson(new ShopScreenData { Unlock_Counts = null }));
        Assert.Equal("{\"Shop_Items\":[]}", JsonRecords.ToJson(new ShopData { Shop_Items = null }));
    }

    [Fact]
    public void Reading_ignores_unknown_members_and_keeps_initial_values_of_missing_ones()
    {
        // The unknown members include a nested object and array, which have to be skipped whole.
        var record = JsonRecords.FromJson<ShopScreenData>("{\"Other\":{\"x\":[1]},\"Extra\":2}");
        Assert.Equal(new[] { 0, 0, 0 }, record.Unlock_Counts);
        Assert.Equal(new[] { 0, 0, 0 }, JsonRecords.FromJson<ShopScreenData>("{}").Unlock_Counts);
        var shop = JsonRecords.FromJson<ShopData>("{\"Shop_Items\":[{\"Item_Name\":\"B\",\"Item_State\":4,\"Price\":10}]}");
        Assert.Equal("B", shop.Shop_Items[0].Item_Name);
        Assert.Equal(ItemState.Owned, shop.Shop_Items[0].Item_State);
        // The array read replaces the initial one: two elements come back, not three.
        Assert.Equal(new[] { 1, 2 }, JsonRecords.FromJson<ShopScreenData>("{\"Unlock_Counts\":[1,2]}").Unlock_Counts);
    }

    /// <summary>
    /// The rows cover absent text, a literal null, text cut off midway, a member of the wrong kind,
    /// a fraction, a root that is no object, and 99999999999, which is beyond the int maximum of
    /// 2147483647.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Unlock_Counts\":[1,")]
    [InlineData("{\"Unlock_Counts\":\"three\"}")]
    [InlineData("{\"Unlock_Counts\":[1.5]}")]
    [InlineData("[1,2,3]")]
    [InlineData("not json")]
    [InlineData("{\"Unlock_Counts\":[99999999999]}")]
    public void Any_parse_fault_gives_no_record(string text)
    {
        bool ok = JsonRecords.TryFromJson<ShopScreenData>(text, out var record);
        Assert.False(ok);
        // The out value must be null as well, so that a caller cannot pick up a half-filled
        // record.
        Assert.Null(record);
    }

    [Fact]
    public void Invalid_text_in_a_string_field_gives_no_record()
    {
        // The escape is half of a surrogate pair. It is well-formed JSON but not valid text, so
        // the whole record is refused.
        Assert.Null(JsonRecords.FromJson<ShopItemData>("{\"Item_Name\":\"\\ud800\",\"Item_State\":1}"));
    }
}

/// <summary>Records are written without the serializer, in the very text the serializer's contract (the one they are read by) gives.</summary>
public class JsonRecordsWriterTests
{
    /// <summary>
    /// Backed by a byte and with a gap in its values, so writing the position instead of the value
    /// would give 1 and not 7.
    /// </summary>
    enum Small : byte { None, Some = 7 }

    /// <summary>
    /// Each field is a case in which a hand-written writer could differ from the serializer: number
    /// limits, exponents, negative zero, escapes, null members and null elements. The static field
    /// and the property are there to check how they are treated.
    /// </summary>
    class Kinds
    {
        public int whole = -42;
        public int? maybe = null;
        public int? some = 3;
        public long big = long.MaxValue;
        public float part = 0.1f;
        public float tiny = 1e-7f;
        public double precise = 1.0 / 3.0;
        public bool flag = true;
        public Small small = Small.Some;
        /// <summary>
        /// Mixes characters that must be escaped with ones that an encoder may or may not escape,
        /// including one outside the basic plane.
        /// </summary>
        public string text = "Tab\t \"quoted\" <tag> & ü – 😀 \\ /";
        public string absent = null;
        public string[] texts = { "a", null, "" };
        public float[] parts = { 1.5f, -0f, 3e38f };
        public List<int> absentList = null;
        public Entry nested = new() { name = "n", time = 1234 };
        public Entry missing = null;
        public Entry[] entries = { new() { name = "x" }, null };
        public List<Entry> list = new() { new Entry() };
        public readonly int fixedValue = 5;
        public static int Shared = 9;
        public int Property { get; set; } = 8;
    }

    class Entry
    {
        public string name = "";
        public int time;
    }

    /// <summary>
    /// Adds a field to an inherited pair, which tests the order of base and derived fields.
    /// </summary>
    class Later : Entry
    {
        public bool extra = true;
    }

    /// <summary>
    /// Passes names instead of records, so that each case has a readable name. As a property it is
    /// evaluated when read, after Samples below has been filled.
    /// </summary>
    public static TheoryData<string> Records => new(Samples.Keys);

    static readonly Dictionary<string, object> Samples = new()
    {
        ["every member kind"] = new Kinds(),
        ["every member absent"] = new Kinds { some = null, text = null, texts = null, parts = null, nested = null, entries = null, list = null },
        ["a derived record"] = new Later { name = "later", time = -1 },
        ["no members"] = new object(),
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void The_written_text_is_the_serializers(string sample)
    {
        var record = Samples[sample];
        // The runtime type is given because the variable is typed as object. The expected text
        // comes from the live serializer, so a change to Options is checked against the writer at
        // once.
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(record, record.GetType(), JsonRecords.Options), JsonRecords.ToJson(record));
    }
}
