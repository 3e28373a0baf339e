/*
 * Exercises the ghost codec by encoding a synthetic run, decoding it, and comparing header and
 * poses. Run builds the sample, which other ghost tests also use. For refusals, Damage alters an
 * encoded copy or the identity asked for, and Decode must return null with the matching reason.
 * The last test covers the recording buffer itself: its capacity and its allocations.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;

namespace Hookline.Game.Tests.Race;

/// <summary>The ghost file: what goes in comes back (to a millimetre), and a file that cannot be trusted comes back as nothing, with its reason.</summary>
public class GhostFileTests
{
    const string Key = "Level_03";
    const ulong Print = 0x1234_5678_9ABC_DEF0;

    /// <summary>A run of <paramref name="count"/> steps along z with turns, ropes, a glide, and one jump (a revive) far back.</summary>
    internal static GhostRun Run(int count = 600, float finish = 12.34f)
    {
        // The buffer holds exactly the steps added, so the run stays within capacity.
        var run = new GhostRun(count);
        run.Begin(Key, Print, 0.02f);
        for (int i = 0; i < count; i++)
        {
            // With 600 steps, step 300 sits at z = -40 between 110.63 and 111.37, so the codec
            // meets a large jump in both directions.
            float z = i == count / 2 ? -40f : i * 0.37f;
            // The remainder binds before the addition, so yaw stays within -170 to 170: step 377
            // gives 169.3 and step 378 wraps to about -169.8. Gliding covers the last nine steps
            // of each fifty.
            run.Add(new GhostPose(new Vector3(MathF.Sin(i * 0.1f) * 6f, 1.5f + (i % 7) * 0.01f, z), -170f + i * 0.9f % 340f, i % 3 == 0, i % 50 > 40));
        }
        run.Finish(finish);
        return run;
    }

    [Fact]
    public void A_run_comes_back_with_its_header_and_every_pose_to_a_millimetre()
    {
        var run = Run();
        byte[] bytes = GhostFile.Encode(run);
        var back = GhostFile.Decode(bytes, Key, Print, out string problem);

        Assert.Null(problem);
        // Header values must match exactly; only positions and yaw are allowed a tolerance.
        Assert.Equal((Key, Print, 0.02f, 12.34f, run.Count), (back.LevelKey, back.Fingerprint, back.StepSeconds, back.FinishTime, back.Count));
        for (int i = 0; i < run.Count; i++)
        {
            Assert.True(Vector3.Distance(run[i].position, back[i].position) <= 0.001f, $"pose {i}: {run[i].position} came back as {back[i].position}");
            // Takes the shorter way round the circle. Adding 540 keeps the second remainder
            // positive, since % keeps the sign in C#: 179.9 against -179.9 gives 359.8, then
            // 899.8, then 179.8, and so a turn of 0.2.
            float turn = MathF.Abs(((run[i].Yaw - back[i].Yaw) % 360f + 540f) % 360f - 180f);
            Assert.True(turn < 0.01f, $"pose {i}: facing {run[i].Yaw} came back as {back[i].Yaw}");
            Assert.Equal((run[i].pulling, run[i].gliding), (back[i].pulling, back[i].gliding));
        }
        // For 600 steps the limit is 6100 bytes.
        Assert.True(bytes.Length < 10 * run.Count + 100, $"{bytes.Length} bytes for {run.Count} steps");
    }

    /// <summary>Damage done to a good file, and the reason the reader must give.</summary>
    public static TheoryData<string, string> Damages() => new()
    {
        { "empty", "damaged" },
        { "not a ghost file", "damaged" },
        { "cut short", "damaged" },
        { "a pose altered", "damaged" },
        { "the finish time altered", "damaged" },
        { "a byte added", "damaged" },
        { "more poses claimed than held, re-signed", "damaged" },
        { "a huge key length, re-signed", "damaged" },
        { "no finish time, re-signed", "damaged" },
        { "format version 2", "ghost format 2, this build reads format 1" },
        { "another level's key", "recorded on another level (\"Level_04\")" },
        { "a changed course", "the level has changed since it was recorded" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_from_another_version_or_for_a_changed_level_is_refused_with_its_reason(string damage, string reason)
    {
        byte[] good = GhostFile.Encode(Run());
        var (bytes, key, print) = Damage(good, damage);

        var back = GhostFile.Decode(bytes, key, print, out string problem);

        Assert.Null(back);
        Assert.Contains(reason, problem);
    }

    /// <summary>
    /// Returns the bytes together with the key and fingerprint the reader is to expect, because the
    /// last two cases concern identity and leave the file well formed.
    /// </summary>
    static (byte[] bytes, string key, ulong print) Damage(byte[] good, string damage)
    {
        var b = (byte[])good.Clone();
        // The key starts at byte 8 and takes 8 bytes, so the fields after it count from 16: finish
        // time at 28, pose count at 32.
        int afterKey = 8 + Key.Length;
        switch (damage)
        {
            case "empty": return ([], Key, Print);
            case "not a ghost file": return ("{\"Current_Level_Index\": 3}"u8.ToArray(), Key, Print);
            case "cut short": return (b[..(b.Length / 2)], Key, Print);
            case "a pose altered": b[b.Length / 2] ^= 0x10; break;
            case "the finish time altered": b[afterKey + 12] ^= 0x01; break;
            case "a byte added": return ([.. b, 0], Key, Print);
            // The sample holds 600 poses, so 601 claims just one too many.
            case "more poses claimed than held, re-signed": BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(afterKey + 16), 601); Sign(b); break;
            // 60000 still fits the 16-bit field but reaches far beyond the end of the file.
            case "a huge key length, re-signed": BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(6), 60000); Sign(b); break;
            case "no finish time, re-signed": BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(afterKey + 12), float.NaN); Sign(b); break;
            // Left unsigned on purpose: the version must be reported even though the checksum no
            // longer matches.
            case "format version 2": BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(4), 2); break;
            case "another level's key": return (GhostFile.Encode(Rekeyed("Level_04")), Key, Print);
            case "a changed course": return (b, Key, Print + 1);
        }
        return (b, Key, Print);
    }

    /// <summary>A correct checksum over altered content: the reader must still not trust the lengths inside.</summary>
    static void Sign(byte[] b) => BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(b.Length - 4), BinaryPrimitives.ReadUInt32LittleEndian(SHA256.HashData(b.AsSpan(0, b.Length - 4))));

    /// <summary>
    /// Replays the sample's poses, fingerprint and times under another key, so the key is the one
    /// difference the reader can object to.
    /// </summary>
    static GhostRun Rekeyed(string key)
    {
        var run = Run();
        var copy = new GhostRun(run.Count);
        copy.Begin(key, run.Fingerprint, run.StepSeconds);
        for (int i = 0; i < run.Count; i++) copy.Add(run[i]);
        copy.Finish(run.FinishTime);
        return copy;
    }

    [Fact]
    public void Recording_allocates_nothing_and_a_run_longer_than_the_buffer_is_not_kept()
    {
        var run = new GhostRun(1000);
        run.Begin(Key, Print, 0.02f);
        var pose = new GhostPose(Vector3.One, 90f, true, false);
        // The counter covers this thread alone, and it is read again before Finish and the
        // assertions so that their allocations stay out of the sum.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) run.Add(pose);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        run.Finish(20f);
        Assert.Equal(0, allocated);
        Assert.True(run.IsKeepable);

        // Exactly 1000 poses were still keepable; the 1001st changes that.
        run.Add(pose);
        Assert.False(run.IsKeepable);
    }
}
