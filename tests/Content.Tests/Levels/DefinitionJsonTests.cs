using System.Text.Json;
using Hookline.Content.Daily;
using Hookline.Content.Levels;

namespace Hookline.Content.Tests.Levels;

/// <summary>
/// The definition's text in a course fingerprint is the serializer's text of it, byte for byte: a member added to the
/// definition (or to a rival's skill) and not written by hand would otherwise leave fingerprints, and so the stored
/// ghosts, blind to it.
/// </summary>
public class DefinitionJsonTests
{
    static readonly Dictionary<string, LevelDefinition> Definitions = LevelTable.Main
        .Concat(BonusDestinations.Levels)
        .Concat(new[] { 1, 2, 3, 20261224, 20270101 }.SelectMany(seed => new[] { 0f, 0.5f, 1f }.Select(d => CourseGenerator.Generate(seed * 10 + (int)(d * 2), d))))
        .Append(new LevelDefinition("Quotes \"&\" <tags> 'ü'", 123.456f, Mood.Spooky) { Tutorial = null, Speed = 1e-7f, SpawnInterval = float.Epsilon, Lanes = -3 })
        .Append(new LevelDefinition("Tutorial", 0.1f, Mood.Night) { Tutorial = "Tap \"HOOK\" – then let go\n", Rivals = [RivalSkill.Rival(1f / 3f, -2.5f)] })
        .GroupBy(d => d.Name)
        .ToDictionary(g => g.Key, g => g.First());

    public static TheoryData<string> Names => new(Definitions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void The_hand_written_text_is_the_serializers(string name)
    {
        var def = Definitions[name];
        Assert.Equal(JsonSerializer.Serialize(def), System.Text.Encoding.UTF8.GetString(DefinitionJson.Of(def)));
    }
}
