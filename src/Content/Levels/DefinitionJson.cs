using System.Buffers;
using System.Text.Json;

namespace Hookline.Content.Levels;

/// <summary>
/// A level definition as compact JSON, written member by member: the same text the reflection-based serializer writes
/// for it (its public properties in declaration order, enumerations as numbers, <see cref="LevelDefinition.Par"/> left
/// out), without the serializer, whose first use would cost the first level build more than the rest of it.
/// </summary>
public static class DefinitionJson
{
    [ThreadStatic] static ArrayBufferWriter<byte> buffer;
    [ThreadStatic] static Utf8JsonWriter writer;

    /// <summary>The text of <paramref name="def"/>; valid until the next call on this thread.</summary>
    public static ReadOnlySpan<byte> Of(LevelDefinition def)
    {
        buffer ??= new ArrayBufferWriter<byte>();
        buffer.ResetWrittenCount();
        if (writer == null) writer = new Utf8JsonWriter(buffer);
        else writer.Reset(buffer);
        Write(writer, def);
        writer.Flush();
        return buffer.WrittenSpan;
    }

    static void Write(Utf8JsonWriter w, LevelDefinition def)
    {
        w.WriteStartObject();
        w.WriteString("Name", def.Name);
        w.WriteNumber("Length", def.Length);
        w.WriteNumber("Mood", (int)def.Mood);
        w.WriteNumber("Lanes", def.Lanes);
        w.WriteNumber("Speed", def.Speed);
        w.WriteNumber("SpawnInterval", def.SpawnInterval);
        w.WriteBoolean("Sea", def.Sea);
        w.WriteBoolean("WaitForHook", def.WaitForHook);
        w.WriteStartArray("Rivals");
        foreach (var rival in def.Rivals) Write(w, rival);
        w.WriteEndArray();
        w.WriteNumber("ExitsPerLane", def.ExitsPerLane);
        w.WriteNumber("Switchers", def.Switchers);
        w.WriteNumber("AirLanes", def.AirLanes);
        w.WriteNumber("Boosters", def.Boosters);
        w.WriteBoolean("RideLanes", def.RideLanes);
        w.WriteBoolean("DeadlyLanes", def.DeadlyLanes);
        w.WriteNumber("CoinRows", def.CoinRows);
        w.WriteNumber("Stashes", def.Stashes);
        w.WriteString("Tutorial", def.Tutorial);
        w.WriteBoolean("Race", def.Race);
        w.WriteNumber("Seed", def.Seed);
        w.WriteNumber("RoadWidth", def.RoadWidth);
        w.WriteEndObject();
    }

    static void Write(Utf8JsonWriter w, RivalSkill rival)
    {
        w.WriteStartObject();
        w.WriteNumber("Skill", rival.Skill);
        w.WriteNumber("HeadStart", rival.HeadStart);
        w.WriteNumber("Reach", rival.Reach);
        w.WriteNumber("HoldOnFor", rival.HoldOnFor);
        w.WriteNumber("MaxHoldTime", rival.MaxHoldTime);
        w.WriteNumber("Banding", rival.Banding);
        w.WriteEndObject();
    }
}
