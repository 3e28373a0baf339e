/*
 * Builds each damaged file from one well-formed sample: Make picks the kind of damage from the
 * index, and the helpers cut, splice or rewrite a copy of the sample. Positions, lengths and
 * values come from one random generator that advances with each draw, so a file depends on the
 * seed and on the calls made before it, not on its index alone. In each dozen indexes the last
 * three go to the whole-file oddities, which move on once per dozen, so seeing all twelve of those
 * from index 0 takes more than 132 files.
 */
using System.Text;

namespace Hookline.Bench.Reliability;

/// <summary>
/// Damaged copies of a realistic <c>prefs.json</c>, reproducible from a seed: cut short, bytes flipped,
/// inserted, dropped or repeated, values of the wrong kind or out of range, damaged records inside the
/// strings, and whole-file oddities (empty, another root, deep nesting, a byte order mark, broken UTF-8,
/// huge texts and arrays).
/// </summary>
public sealed class PrefsDamage
{
    /// <summary>
    /// Keep one key per line, because WithValue replaces whole lines. Keep it ASCII too: the broken
    /// UTF-8 case uses a character index into this text as a byte offset.
    /// </summary>
    public const string Sound = """
        {
          "BonusLevelData": "{\"Level_List\":[{\"Name\":\"Island_Hopping\",\"Unlocked\":true},{\"Name\":\"Night_City\",\"Unlocked\":false}]}",
          "Coins": 115,
          "Current_Level_Index": 11,
          "Save_Data_Version": 1,
          "Settings_Music_On": 0,
          "Shop_Data": "{\"Shop_Items\":[{\"Item_Name\":\"Suit_Coral\",\"Item_State\":4},{\"Item_Name\":\"Cap_Sunny\",\"Item_State\":5},{\"Item_Name\":\"Trail_Fire\",\"Item_State\":2}]}",
          "Shop_Screen_v02_Data": "{\"Unlock_Counts\":[2,1,0]}",
          "player hooked once": 1
        }
        """;

    /// <summary>
    /// Each name must start a line of the sample, or WithValue returns the text unchanged.
    /// </summary>
    static readonly string[] Keys = { "Coins", "Current_Level_Index", "Save_Data_Version", "Shop_Data", "Shop_Screen_v02_Data", "BonusLevelData", "Settings_Music_On" };

    /// <summary>
    /// Raw JSON text, pasted unescaped after the colon: the first entry becomes a string holding
    /// 11, while the second becomes the number -1.
    /// </summary>
    static readonly string[] OddValues =
    {
        "\"11\"", "-1", "2147483647", "-2147483648", "99999999999", "1e40", "1.5", "true", "null", "[]", "{}", "\"\"",
        "\"{\\\"Unlock_Counts\\\":[1,\"", "\"{\\\"Shop_Items\\\":7}\"", "\"{\\\"Level_List\\\":[null,{}]}\"", "\"\\ud800\"", "2",
    };

    readonly Random random;
    /// <summary>
    /// Shared by all calls, so helpers must copy it before changing anything.
    /// </summary>
    readonly byte[] sound = Encoding.UTF8.GetBytes(Sound);

    public PrefsDamage(int seed) => random = new Random(seed);

    /// <summary>The <paramref name="index"/>-th damaged file and a short name of what was done to it.</summary>
    public (string kind, byte[] bytes) Make(int index) => (index % 12) switch
    {
        0 => ("cut short", sound[..random.Next(sound.Length)]),
        1 => ("bytes flipped", Flip(random.Next(1, 6))),
        2 => ("bytes inserted", Splice(random.Next(sound.Length), 0, RandomBytes(random.Next(1, 8)))),
        3 => ("bytes dropped", Splice(random.Next(sound.Length - 8), random.Next(1, 8), Array.Empty<byte>())),
        4 => ("span repeated", Repeat()),
        5 => ("odd value", WithValue(Keys[random.Next(Keys.Length)], OddValues[random.Next(OddValues.Length)])),
        6 => ("odd value", WithValue(Keys[random.Next(Keys.Length)], OddValues[random.Next(OddValues.Length)])),
        7 => ("damaged record", DamagedRecord()),
        8 => ("another version", WithValue("Save_Data_Version", random.Next(-3, 9).ToString())),
        _ => WholeFile(index / 12),
    };

    /// <summary>
    /// The count is an upper limit: a position can be drawn twice, and a new byte can equal the old
    /// one.
    /// </summary>
    byte[] Flip(int count)
    {
        var bytes = (byte[])sound.Clone();
        for (int i = 0; i < count; i++) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        return bytes;
    }

    byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Needs at + remove to stay within the sample. The drop case starts at most 9 bytes before the
    /// end and removes at most 7.
    /// </summary>
    byte[] Splice(int at, int remove, byte[] insert) => [.. sound[..at], .. insert, .. sound[(at + remove)..]];

    byte[] Repeat()
    {
        // The margin of 20 keeps the span inside the sample, as its length is at most 19.
        int at = random.Next(sound.Length - 20), length = random.Next(1, 20);
        return Splice(at, 0, sound[at..(at + length)]);
    }

    static byte[] WithValue(string key, string value)
    {
        // The trailing comma is kept only where the line had one, so the object stays valid if the
        // value is: Coins with -1 becomes "Coins": -1, comma included.
        var lines = Sound.Split('\n').Select(line => line.TrimStart().StartsWith($"\"{key}\":")
            ? $"  \"{key}\": {value}{(line.TrimEnd().EndsWith(',') ? "," : "")}"
            : line);
        return Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }

    /// <summary>A record string cut or changed inside, the file around it still valid JSON.</summary>
    byte[] DamagedRecord()
    {
        string key = new[] { "Shop_Data", "Shop_Screen_v02_Data", "BonusLevelData" }[random.Next(3)];
        string record = key switch
        {
            "Shop_Data" => "{\"Shop_Items\":[{\"Item_Name\":\"Suit_Coral\",\"Item_State\":4},{\"Item_Name\":\"Cap_Sunny\",\"Item_State\":5}]}",
            "Shop_Screen_v02_Data" => "{\"Unlock_Counts\":[2,1,0]}",
            _ => "{\"Level_List\":[{\"Name\":\"Island_Hopping\",\"Unlocked\":true}]}",
        };
        // The upper bound is exclusive, so at least the closing brace is lost.
        var chars = record[..random.Next(1, record.Length)].ToCharArray();
        // The bound 11 is the length of the character set; change them together.
        if (chars.Length > 2) chars[random.Next(chars.Length)] = "{}[],:\"0x-9"[random.Next(11)];
        // Backslashes go first; otherwise those added before quotes would be doubled and the quote
        // would end the string early.
        string damaged = new string(chars).Replace("\\", "\\\\").Replace("\"", "\\\"");
        return WithValue(key, $"\"{damaged}\"");
    }

    (string, byte[]) WholeFile(int round) => (round % 12) switch
    {
        0 => ("empty", Array.Empty<byte>()),
        1 => ("white space", Encoding.UTF8.GetBytes(" \n\t ")),
        2 => ("array root", Encoding.UTF8.GetBytes("[1,2,3]")),
        3 => ("string root", Encoding.UTF8.GetBytes("\"prefs\"")),
        4 => ("deep nesting", Encoding.UTF8.GetBytes(new string('[', 5000) + new string(']', 5000))),
        5 => ("byte order mark", [0xEF, 0xBB, 0xBF, .. sound]),
        6 => ("broken UTF-8", Splice(Sound.IndexOf("Suit_Coral", StringComparison.Ordinal), 1, [0xC3, 0x28, 0xFF])),
        7 => ("NUL bytes", new byte[64]),
        8 => ("huge text", WithValue("Shop_Data", "\"" + new string('x', 2_000_000) + "\"")),
        9 => ("huge count list", WithValue("Shop_Screen_v02_Data", "\"{\\\"Unlock_Counts\\\":[" + string.Join(',', Enumerable.Repeat(7, 1_000_000)) + "]}\"")),
        10 => ("duplicate keys", Encoding.UTF8.GetBytes("{\"Coins\": 5, \"Coins\": \"five\", \"Save_Data_Version\": 1}")),
        _ => ("random bytes", RandomBytes(random.Next(1, 400))),
    };
}
